using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The sound device through raylib: each clip becomes one sound, each playing of it an alias of that sound, so
/// that a clip can overlap itself; looping voices start again when they end.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();

    private record struct Voice(Sound Alias, bool Loop, bool Live);

    private RaylibAudio() { }

    /// <summary>The device when the machine has one; otherwise the silent output, with one line saying so.</summary>
    public static IAudioOutput Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Info("no sound device: the game plays without sound");
        return SilentAudio.Instance;
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0 || clip.SampleRate <= 0) return -1;
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        var voice = _voices.FindIndex(v => !v.Live);
        if (voice < 0)
        {
            voice = _voices.Count;
            _voices.Add(default);
        }
        _voices[voice] = new Voice(alias, loop, true);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!IsLive(voice)) return;
        Raylib.StopSound(_voices[voice].Alias);
        Raylib.UnloadSoundAlias(_voices[voice].Alias);
        _voices[voice] = default;
    }

    public void SetVolume(int voice, float volume)
    {
        if (IsLive(voice)) Raylib.SetSoundVolume(_voices[voice].Alias, volume);
    }

    public bool IsPlaying(int voice) => IsLive(voice) && Raylib.IsSoundPlaying(_voices[voice].Alias);

    /// <summary>Once a frame: looping voices go round again, ended ones give their alias back.</summary>
    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Live || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else Stop(i);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _voices.Count; i++) Stop(i);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool IsLive(int voice) => voice >= 0 && voice < _voices.Count && _voices[voice].Live;

    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _sounds[clip] = sound;
        return sound;
    }
}
