using System.Numerics;

/// <summary>
/// Where the parts of a four-legged mount sit, relative to its body bone (the body's centre, at
/// <see cref="BodyHeight"/> above the feet). Legs hang from their joints; the head hangs on its neck.
/// </summary>
public sealed record BeastShape(
    float BodyHeight,
    Vector2 FrontNear, Vector2 BackNear, Vector2 FrontFar, Vector2 BackFar,
    Vector2 Head, Vector2 HeadPivot,
    Vector2 Tail, Vector2 TailPivot, float TailLean,
    Vector2 Seat, Vector2 Crown, Vector2 Bounds)
{
    public static BeastShape Of(string beast) => beast switch
    {
        "wolf" => new BeastShape(60, new(-36, -14), new(36, -14), new(-26, -10), new(46, -10),
            new(-50, 12), new(0.82f, 0.35f), new(54, 10), new(0.06f, 0.6f), -25f, new(6, 22), new(-62, 32), new(150, 110)),
        "tiger" => new BeastShape(58, new(-46, -12), new(42, -12), new(-34, -8), new(54, -8),
            new(-64, 10), new(0.72f, 0.3f), new(70, 6), new(0.05f, 0.2f), 0f, new(6, 26), new(-78, 46), new(180, 116)),
        "elephant" => new BeastShape(104, new(-58, -40), new(56, -40), new(-40, -34), new(74, -34),
            new(-86, 20), new(0.7f, 0.62f), new(98, 20), new(0.1f, 0.9f), 0f, new(14, 58), new(-98, 60), new(290, 190)),
        _ => new BeastShape(48, new(-36, -14), new(34, -14), new(-26, -10), new(44, -10),
            new(-52, 6), new(0.78f, 0.45f), new(60, 12), new(0.1f, 0.5f), 0f, new(4, 28), new(-66, 30), new(150, 96)),
    };
}
