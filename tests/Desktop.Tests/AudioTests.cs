using Desktop;
using Engine;
using Desktop.Audio;

namespace Desktop.Tests;

public class AudioTests
{
    [Fact]
    public void TheSoundDeviceOpensOrTheGamePlaysSilentlyWithoutCrashing()
    {
        var output = RaylibAudio.Open();
        if (output is not RaylibAudio device)
        {
            Assert.Same(SilentAudio.Instance, output);
            return;
        }
        using (device)
        {
            var clip = new AudioClip("tone", Enumerable.Range(0, 4410).Select(i => 0.2f * MathF.Sin(i * 0.1f)).ToArray(), 44100);
            var voice = device.Play(clip, 0.5f, loop: false);
            Assert.True(device.IsPlaying(voice));
            device.Stop(voice);
            Assert.False(device.IsPlaying(voice));

            // The next voice takes the freed slot; the old number must not reach it.
            var next = device.Play(clip, 0.5f, loop: false);
            device.Stop(voice);
            Assert.False(device.IsPlaying(voice));
            Assert.True(device.IsPlaying(next));
        }
    }
}
