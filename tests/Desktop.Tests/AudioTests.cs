/*
 * Checks the sound device's voice numbers through play, stop and slot reuse. A machine without a
 * sound device takes the early branch, where playing must be harmless, so the test passes on both.
 */
using Engine;
using Desktop.Audio;

namespace Desktop.Tests;

public class AudioTests
{
    /// <summary>
    /// 4410 samples at 44100 per second last a tenth of a second.
    /// </summary>
    private static readonly AudioClip Tone = new("tone", Enumerable.Range(0, 4410).Select(i => 0.2f * MathF.Sin(i * 0.1f)).ToArray(), 44100);

    [Fact]
    public void The_sound_device_opens_or_the_game_plays_silently_without_crashing()
    {
        using var device = RaylibAudio.Open();
        if (!device.IsReady)
        {
            // -1 is the voice number for a sound that did not start.
            Assert.Equal(-1, device.Play(Tone, 0.5f, loop: true));
            device.Update();
            Assert.False(device.IsPlaying(0));
            return;
        }
        var voice = device.Play(Tone, 0.5f, loop: false);
        Assert.True(device.IsPlaying(voice));
        device.Stop(voice);
        Assert.False(device.IsPlaying(voice));

        // The next voice takes the freed slot; the old number must not reach it.
        var next = device.Play(Tone, 0.5f, loop: false);
        device.Stop(voice);
        Assert.False(device.IsPlaying(voice));
        Assert.True(device.IsPlaying(next));
    }
}
