namespace Engine;

/// <summary>
/// The animations of a skeleton, shared by every figure that uses it. Bones are numbered once here,
/// so a figure resolves each bone once and poses by index.
/// </summary>
public sealed class SkeletonData : IAsset
{
    private readonly SkeletonAnimation[] _animations;
    private readonly int[][] _trackBones;
    private readonly string[] _bonePaths;

    public SkeletonData(string name, params SkeletonAnimation[] animations)
    {
        Name = name;
        _animations = (SkeletonAnimation[])animations.Clone();
        var paths = new List<string>();
        _trackBones = new int[_animations.Length][];
        for (var a = 0; a < _animations.Length; a++)
        {
            var tracks = _animations[a].Tracks;
            var map = new int[tracks.Count];
            for (var t = 0; t < tracks.Count; t++)
            {
                var index = paths.IndexOf(tracks[t].BonePath);
                if (index < 0) { index = paths.Count; paths.Add(tracks[t].BonePath); }
                map[t] = index;
            }
            _trackBones[a] = map;
        }
        _bonePaths = paths.ToArray();
    }

    public string Name { get; }

    public IReadOnlyList<SkeletonAnimation> Animations => _animations;

    /// <summary>Every bone any animation moves, by path under the figure.</summary>
    public IReadOnlyList<string> BonePaths => _bonePaths;

    /// <summary>Index of the first animation with exactly this name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _animations.Length; i++)
            if (_animations[i].Name == name) return i;
        return -1;
    }

    public SkeletonAnimation? Find(string name)
    {
        var i = IndexOf(name);
        return i < 0 ? null : _animations[i];
    }

    /// <summary>Bone index (into <see cref="BonePaths"/>) of each track of animation <paramref name="animation"/>.</summary>
    internal int[] TrackBones(int animation) => _trackBones[animation];
}
