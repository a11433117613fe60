using Engine;

namespace KivBaseCore;

/// <summary>
/// A small synthesiser: tones with a pitch glide and noise bursts, each shaped by an attack and a decay, mixed
/// into one buffer of mono samples. The noise comes from a fixed seed, so every start makes the same sounds.
/// </summary>
public sealed class SoundSynth
{
    public const int SampleRate = 22050;
    private const float Peak = 0.9f;

    public enum Wave { Sine, Triangle, Square, Saw }

    private readonly float[] _samples;
    private uint _noise = 0x2545F491;

    public SoundSynth(float seconds) => _samples = new float[(int)MathF.Ceiling(seconds * SampleRate)];

    /// <summary>
    /// A tone from <paramref name="fromHz"/> gliding to <paramref name="toHz"/>; it rises over <paramref name="attack"/>
    /// seconds and falls to silence at its end, faster for a larger <paramref name="decay"/> (1 is a straight line).
    /// </summary>
    public SoundSynth Tone(float start, float length, float fromHz, float toHz, float volume, Wave wave = Wave.Sine,
        float attack = 0.005f, float decay = 2f)
    {
        var (first, count) = Span(start, length);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var u = i / (float)count;
            var hz = fromHz * MathF.Pow(toHz / fromHz, u);
            phase += hz / SampleRate;
            _samples[first + i] += volume * Envelope(i, count, attack, decay) * Shape(wave, (float)(phase - Math.Floor(phase)));
        }
        return this;
    }

    /// <summary>A noise burst; <paramref name="smoothing"/> from 0 (white, hissing) towards 1 (dull, rumbling).</summary>
    public SoundSynth Noise(float start, float length, float volume, float smoothing = 0f, float attack = 0.002f, float decay = 3f)
    {
        var (first, count) = Span(start, length);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            low = low * smoothing + NextNoise() * (1f - smoothing);
            _samples[first + i] += volume * Envelope(i, count, attack, decay) * low;
        }
        return this;
    }

    /// <summary>The mix as a clip, scaled down when it would pass the peak level.</summary>
    public AudioClip ToClip(string name)
    {
        var peak = 0f;
        foreach (var s in _samples) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > Peak)
            for (var i = 0; i < _samples.Length; i++) _samples[i] *= Peak / peak;
        return new AudioClip(name, _samples, SampleRate);
    }

    private (int First, int Count) Span(float start, float length)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, _samples.Length);
        return (first, Math.Clamp((int)(length * SampleRate), 0, _samples.Length - first));
    }

    private static float Envelope(int i, int count, float attack, float decay)
    {
        var t = i / (float)SampleRate;
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        return rise * MathF.Pow(1f - i / (float)count, decay);
    }

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Wave.Square => phase < 0.5f ? 1f : -1f,
        Wave.Saw => 2f * phase - 1f,
        _ => MathF.Sin(phase * MathF.Tau),
    };

    // xorshift32: cheap, and the same sequence on every machine.
    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
