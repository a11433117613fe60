/// <summary>The shape of a pop: a quick swell, then a wobble that dies away, at exactly 1 at both ends.</summary>
public static class PopCurve
{
    private const float Rise = 0.18f;

    /// <summary>The scale at <paramref name="t"/> (0 to 1) of a pop <paramref name="height"/> above unit scale.</summary>
    public static float Scale(float t, float height)
    {
        if (t <= 0f || t >= 1f) return 1f;
        if (t < Rise) return 1f + height * MathF.Sin(t / Rise * MathF.PI / 2f);
        var u = (t - Rise) / (1f - Rise);
        return 1f + height * MathF.Cos(u * MathF.PI * 2.5f) * (1f - u) * (1f - u);
    }
}
