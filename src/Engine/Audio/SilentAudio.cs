namespace Engine;

/// <summary>The output of a machine without a sound device, and of the headless host: plays nothing.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public static readonly SilentAudio Instance = new();

    public int Play(AudioClip clip, float volume, bool loop) => -1;

    public void Stop(int voice) { }

    public void SetVolume(int voice, float volume) { }

    public bool IsPlaying(int voice) => false;
}
