using Engine;
using Wave = KivBaseCore.SoundSynth.Wave;

namespace KivBaseCore;

/// <summary>
/// The game's sounds, synthesised once per run the first time they are asked for: short effects for the moments
/// of play and a quiet music loop. Clips never change, so every world shares them.
/// </summary>
public static class SoundBank
{
    // Note pitches in hertz.
    private const float C3 = 130.81f, D3 = 146.83f, E3 = 164.81f, F3 = 174.61f, G3 = 196f, A3 = 220f;
    private const float C4 = 261.63f, E4 = 329.63f, F4 = 349.23f, G4 = 392f, B4 = 493.88f;
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.5f;

    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Make);

    /// <summary>The clip named after an <see cref="AudioSourceType"/> member, or null when that name has none.</summary>
    public static AudioClip? Find(string name) => Clips.Value.GetValueOrDefault(name);

    private static Dictionary<string, AudioClip> Make()
    {
        var clips = new Dictionary<string, AudioClip>();
        void Add(AudioSourceType type, SoundSynth synth) => clips[type.ToString()] = synth.ToClip(type.ToString());

        Add(AudioSourceType.click, new SoundSynth(0.06f).Tone(0f, 0.05f, 1400f, 900f, 0.35f, Wave.Triangle, 0.001f, 3f));
        Add(AudioSourceType.buy, new SoundSynth(0.3f)
            .Tone(0f, 0.1f, E5, E5, 0.45f, Wave.Triangle)
            .Tone(0.07f, 0.22f, C6, C6, 0.4f, Wave.Triangle)
            .Noise(0f, 0.04f, 0.15f));
        Add(AudioSourceType.merge, new SoundSynth(0.42f)
            .Tone(0f, 0.28f, 300f, 900f, 0.45f, Wave.Triangle, 0.01f, 1.5f)
            .Tone(0.16f, 0.26f, E6, E6, 0.25f, Wave.Sine, 0.002f, 3f)
            .Tone(0.2f, 0.22f, C6 * 2f, C6 * 2f, 0.12f));
        Add(AudioSourceType.hit, new SoundSynth(0.09f)
            .Noise(0f, 0.07f, 0.5f, 0.55f)
            .Tone(0f, 0.09f, 190f, 80f, 0.5f, Wave.Sine, 0.001f, 2.5f));
        Add(AudioSourceType.critical, new SoundSynth(0.22f)
            .Noise(0f, 0.12f, 0.7f, 0.35f)
            .Tone(0f, 0.16f, 240f, 70f, 0.6f, Wave.Square, 0.001f, 3f)
            .Tone(0.01f, 0.2f, 1700f, 1500f, 0.2f, Wave.Sine, 0.001f, 2.5f));
        Add(AudioSourceType.coin, new SoundSynth(0.32f)
            .Tone(0f, 0.08f, B4 * 2f, B4 * 2f, 0.35f, Wave.Square, 0.001f, 1f)
            .Tone(0.07f, 0.25f, E6, E6, 0.35f, Wave.Square, 0.001f, 2.5f));
        Add(AudioSourceType.levelup, LevelUp());
        Add(AudioSourceType.win, Fanfare());
        Add(AudioSourceType.bosswin, BossFanfare());
        Add(AudioSourceType.boss, BossDrums());
        Add(AudioSourceType.defeat, new SoundSynth(1.3f)
            .Tone(0f, 0.28f, G4, G4, 0.35f, Wave.Square, 0.01f, 1f)
            .Tone(0.3f, 0.28f, F4 * 1.03f, F4 * 1.03f, 0.35f, Wave.Square, 0.01f, 1f)
            .Tone(0.6f, 0.7f, E4, C4 * 0.9f, 0.4f, Wave.Square, 0.01f, 1.2f)
            .Tone(0.6f, 0.7f, E3, C3 * 0.9f, 0.3f, Wave.Triangle, 0.01f, 1.2f));
        Add(AudioSourceType.music, Music());
        return clips;
    }

    /// <summary>A rising arpeggio ending on a held chord.</summary>
    private static SoundSynth Fanfare()
    {
        var synth = new SoundSynth(1.1f);
        float[] notes = [C5, E5, G5];
        for (var i = 0; i < notes.Length; i++) synth.Tone(i * 0.11f, 0.16f, notes[i], notes[i], 0.4f, Wave.Square, 0.003f, 1.5f);
        foreach (var note in (float[])[C5, E5, G5, C6]) synth.Tone(0.33f, 0.75f, note, note, 0.22f, Wave.Triangle, 0.01f, 1.3f);
        return synth;
    }

    /// <summary>The merge's sweep, then a bright run up to a held high chord: a soldier level never seen before.</summary>
    private static SoundSynth LevelUp()
    {
        var synth = new SoundSynth(0.9f)
            .Tone(0f, 0.28f, 300f, 900f, 0.4f, Wave.Triangle, 0.01f, 1.5f);
        float[] run = [G5, C6, E6];
        for (var i = 0; i < run.Length; i++) synth.Tone(0.18f + i * 0.08f, 0.14f, run[i], run[i], 0.28f, Wave.Square, 0.002f, 2f);
        foreach (var note in (float[])[C6, E6, G5 * 2f]) synth.Tone(0.42f, 0.45f, note, note, 0.12f, Wave.Sine, 0.005f, 1.6f);
        return synth.Noise(0.4f, 0.3f, 0.06f, 0.2f, 0.01f, 2f);
    }

    /// <summary>A boss has fallen: a drum stroke under a longer, fuller fanfare that climbs an octave.</summary>
    private static SoundSynth BossFanfare()
    {
        var synth = new SoundSynth(1.5f)
            .Tone(0f, 0.4f, 110f, 45f, 0.7f, Wave.Sine, 0.002f, 2f).Noise(0f, 0.15f, 0.35f, 0.8f);
        float[] notes = [C5, E5, G5, C6];
        for (var i = 0; i < notes.Length; i++) synth.Tone(0.1f + i * 0.12f, 0.18f, notes[i], notes[i], 0.4f, Wave.Square, 0.003f, 1.5f);
        foreach (var note in (float[])[C5, G5, C6, E6]) synth.Tone(0.6f, 0.88f, note, note, 0.2f, Wave.Triangle, 0.01f, 1.1f);
        return synth.Tone(0.6f, 0.88f, C3, C3, 0.3f, Wave.Saw, 0.02f, 1.2f);
    }

    /// <summary>Two low drum strokes over a rumble and a falling growl.</summary>
    private static SoundSynth BossDrums()
    {
        var synth = new SoundSynth(1.3f).Noise(0f, 1.3f, 0.25f, 0.97f, 0.3f, 1.5f);
        foreach (var at in (float[])[0f, 0.4f])
            synth.Tone(at, 0.4f, 110f, 45f, 0.8f, Wave.Sine, 0.002f, 2f).Noise(at, 0.12f, 0.4f, 0.8f);
        return synth.Tone(0.75f, 0.55f, A3 / 2f, A3 / 2.5f, 0.35f, Wave.Saw, 0.05f, 1.2f);
    }

    /// <summary>
    /// Eight bars of a calm I–vi–IV–V round at 100 beats a minute: a soft bass on each beat and a plucked
    /// broken chord in eighths. Every note ends inside the loop, so it joins itself without a click.
    /// </summary>
    private static SoundSynth Music()
    {
        const float beat = 0.6f;
        float[][] chords = [[C4, E4, G4], [A3, C4, E4], [F3, A3, C4], [G3, B4 / 2f, D3 * 2f]];
        float[] bass = [C3, A3 / 2f, F3 / 2f, G3 / 2f];
        float[] melody = [G5, E5, C5, D5];
        var synth = new SoundSynth(chords.Length * 2 * 4 * beat);
        for (var bar = 0; bar < chords.Length * 2; bar++)
        {
            var chord = chords[bar % chords.Length];
            var start = bar * 4 * beat;
            for (var b = 0; b < 4; b++) synth.Tone(start + b * beat, beat * 0.9f, bass[bar % bass.Length], bass[bar % bass.Length], 0.22f, Wave.Triangle, 0.01f, 1.5f);
            for (var e = 0; e < 8; e++)
            {
                var note = chord[e % 3] * (e % 6 < 3 ? 2f : 1f);
                synth.Tone(start + e * beat / 2f, beat * 0.45f, note, note, 0.09f, Wave.Sine, 0.004f, 2.5f);
            }
            if (bar >= chords.Length)
                synth.Tone(start, beat * 3.8f, melody[bar - chords.Length], melody[bar - chords.Length], 0.06f, Wave.Triangle, 0.08f, 1f);
        }
        return synth;
    }
}
