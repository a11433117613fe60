namespace Engine;

/// <summary>
/// The host's sound device, as the engine's audio players use it. A voice is one playing of a clip; a voice
/// number that is not playing (or -1) is ignored by every call.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/>; the voice's number, or -1 when nothing can be played.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);
}
