/*
 * Checks how an AudioSource drives the world's audio output. FakeOutput stands in for a device and
 * records what it was told to play, so a test can compare the player's settings with what reached
 * the device. The second test leaves the world's default output in place.
 */
namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    /// <summary>A device that keeps a list of what plays.</summary>
    private sealed class FakeOutput : IAudioOutput
    {
        public readonly List<(AudioClip Clip, float Volume, bool Loop, bool Playing)> Voices = new();

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Voices.Add((clip, volume, loop, true));
            // The index in the list is the voice handle. Entries are only changed, not removed, so
            // a handle stays valid after its voice stops.
            return Voices.Count - 1;
        }

        public void Stop(int voice)
        {
            // A negative handle means no voice and is ignored.
            if (voice >= 0) Voices[voice] = Voices[voice] with { Playing = false };
        }

        public void SetVolume(int voice, float volume)
        {
            if (voice >= 0) Voices[voice] = Voices[voice] with { Volume = volume };
        }

        public bool IsPlaying(int voice) => voice >= 0 && Voices[voice].Playing;
    }

    private static readonly AudioClip Beep = new("beep", new float[441], 44100);

    [Fact]
    public void A_player_plays_its_clip_through_the_worlds_output_and_stops_when_switched_off_or_destroyed()
    {
        var output = new FakeOutput();
        World.Audio = output;
        var player = Make("Player").GameObject.AddComponent<AudioSource>();
        player.Clip = Beep;
        player.Loop = true;
        player.Volume = 2f;

        player.Play();
        // The volume of 2 set above reaches the device as 1.
        Assert.Equal((Beep, 1f, true, true), output.Voices[0]);
        Assert.True(player.IsPlaying);

        player.Volume = 0.25f;
        Assert.Equal(0.25f, output.Voices[0].Volume);
        player.GameObject.SetActive(false);
        Assert.False(player.IsPlaying);

        player.GameObject.SetActive(true);
        player.Play();
        GameObject.Destroy(player.GameObject);
        Host.Step();
        // The second Play opened voice 1, since the stopped voice 0 keeps its entry.
        Assert.False(output.Voices[1].Playing);
    }

    [Fact]
    public void Without_a_sound_device_nothing_plays()
    {
        var player = Make("Player").GameObject.AddComponent<AudioSource>();
        player.Clip = Beep;

        player.Play();

        Assert.Same(SilentAudio.Instance, World.Audio);
        Assert.False(player.IsPlaying);
    }
}
