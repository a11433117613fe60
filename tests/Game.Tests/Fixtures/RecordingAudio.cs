using Engine;

namespace Game.Tests.Fixtures;

/// <summary>A sound device that keeps every voice it was asked to play; a voice plays until it is stopped.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    public sealed class Voice(AudioClip clip, float volume, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Volume { get; set; } = volume;
        public bool Playing { get; set; } = true;
    }

    public List<Voice> Voices { get; } = new();

    /// <summary>The clips of the voices that could be heard when they started, in order.</summary>
    public List<string> Heard { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        Voices.Add(new Voice(clip, volume, loop));
        if (volume > 0f) Heard.Add(clip.Name);
        return Voices.Count - 1;
    }

    public void Stop(int voice)
    {
        if (voice >= 0) Voices[voice].Playing = false;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voice >= 0) Voices[voice].Volume = volume;
    }

    public bool IsPlaying(int voice) => voice >= 0 && Voices[voice].Playing;
}
