using Engine;
using Raylib_cs;

namespace Desktop.Audio;

/// <summary>
/// The sound device through raylib: each clip becomes one sound, each playing of it an alias of that sound, so
/// that a clip can overlap itself; looping voices start again when they end. Without a device it plays nothing.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    // A voice number is its slot in the low bits and the playing's serial above them: a slot is reused once
    // its voice ends, and the number its old player still holds must not reach the new voice.
    private const int SlotBits = 12;
    private const int SlotMask = (1 << SlotBits) - 1;
    private const int SerialMask = int.MaxValue >> SlotBits;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private int _serial;

    private record struct Voice(Sound Alias, bool Loop, bool Live, int Serial);

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>False when the machine has no sound device: every voice is refused.</summary>
    public bool IsReady { get; }

    /// <summary>Opens the sound device; without one the output is silent, with one line saying so.</summary>
    public static RaylibAudio Open()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio(ready: true);
        Log.Info("no sound device: the game plays without sound");
        return new RaylibAudio(ready: false);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (!IsReady || clip.Samples.Length == 0 || clip.SampleRate <= 0) return -1;
        var slot = _voices.FindIndex(static v => !v.Live);
        if (slot < 0)
        {
            if (_voices.Count > SlotMask)
            {
                Log.Warning($"sound {clip.Name}: {_voices.Count} voices are playing already; it is not played");
                return -1;
            }
            slot = _voices.Count;
            _voices.Add(default);
        }
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        _serial = (_serial + 1) & SerialMask;
        _voices[slot] = new Voice(alias, loop, true, _serial);
        return (_serial << SlotBits) | slot;
    }

    public void Stop(int voice)
    {
        if (SlotOf(voice) is { } slot) StopSlot(slot);
    }

    public void SetVolume(int voice, float volume)
    {
        if (SlotOf(voice) is { } slot) Raylib.SetSoundVolume(_voices[slot].Alias, volume);
    }

    public bool IsPlaying(int voice) => SlotOf(voice) is { } slot && Raylib.IsSoundPlaying(_voices[slot].Alias);

    /// <summary>Once a frame: looping voices go round again, ended ones give their alias back.</summary>
    public void Update()
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (!v.Live || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else StopSlot(i);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _voices.Count; i++) StopSlot(i);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }

    /// <summary>The slot of a voice that is still live, or null for -1, an ended voice or one whose slot was reused.</summary>
    private int? SlotOf(int voice)
    {
        if (voice < 0) return null;
        var slot = voice & SlotMask;
        return slot < _voices.Count && _voices[slot] is { Live: true } v && v.Serial == voice >> SlotBits ? slot : null;
    }

    private void StopSlot(int slot)
    {
        var v = _voices[slot];
        if (!v.Live) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        _voices[slot] = default;
    }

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
