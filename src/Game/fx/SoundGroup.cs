using Engine;

namespace KivBaseCore;

/// <summary>A group of clips with a play limit; nothing uses it.</summary>
public sealed class SoundGroup
{
    public int maxPlayCount;
    public List<AudioClip> mSource = new();
    public int curPlayCount;

    public bool isMax => curPlayCount >= maxPlayCount;
}
