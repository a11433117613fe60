namespace Engine;

/// <summary>An audio player on an object: plays its clip through the world's sound output, stops when disabled or destroyed.</summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private int _voice = -1;

    public AudioClip? Clip;

    public bool Loop;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            World.Audio.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => World.Audio.IsPlaying(_voice);

    public void Play()
    {
        Stop();
        if (Clip is not null) _voice = World.Audio.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        World.Audio.Stop(_voice);
        _voice = -1;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();
}
