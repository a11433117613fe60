namespace Engine;

/// <summary>A sound as mono samples from -1 to 1 at a sample rate; shared by every player that plays it.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate) : IAsset
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;

    public float Length => SampleRate > 0 ? Samples.Length / (float)SampleRate : 0f;
}
