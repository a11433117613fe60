namespace Engine;

/// <summary>The keyframes of one bone, by its path under the figure ("body/arm").</summary>
public sealed class BoneTrack
{
    private readonly BoneKey[] _keys;

    public BoneTrack(string bonePath, params BoneKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"bone track {bonePath} has no keyframes", nameof(keys));
        BonePath = bonePath;
        _keys = (BoneKey[])keys.Clone();
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string BonePath { get; }

    public IReadOnlyList<BoneKey> Keys => _keys;

    /// <summary>The interpolated key at <paramref name="time"/> seconds, held flat before the first and after the last.</summary>
    public void Sample(float time, out BoneKey pose)
    {
        var keys = _keys;
        if (time <= keys[0].Time) { pose = keys[0]; return; }
        var last = keys.Length - 1;
        if (time >= keys[last].Time) { pose = keys[last]; return; }
        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var a = keys[i];
        var b = keys[i + 1];
        var u = EaseFunctions.Evaluate(a.Ease, (time - a.Time) / (b.Time - a.Time));
        pose = new BoneKey(time,
            a.Offset + (b.Offset - a.Offset) * u,
            a.Rotation + (b.Rotation - a.Rotation) * u,
            a.Scale + (b.Scale - a.Scale) * u);
    }
}
