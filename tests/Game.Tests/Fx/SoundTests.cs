using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Fx;

public sealed class SoundTests
{
    [Fact]
    public void AFreshInstallHasEverythingOnAndASwitchIsStoredAndReadBackAfterARestart()
    {
        using var game = new TestGame();
        var sound = SoundsManger.Instance;
        Assert.Equal((true, true, true), (sound.EnableShake, sound.EnableSound, sound.EnableMusic));

        sound.EnableSound = false;
        Assert.Equal(0, game.World.Platform.Preferences.GetInt(SoundsManger.Key_Sound, -1));

        // The next start: the store read again from its file, the manager made anew.
        GameObject.Destroy(sound.GameObject);
        game.Host.Step();
        game.World.Platform.UseDataFolder(game.DataFolder);
        Assert.Equal((true, false, true), (SoundsManger.Instance.EnableShake, SoundsManger.Instance.EnableSound, SoundsManger.Instance.EnableMusic));
    }

    [Fact]
    public void SwitchingSoundOffMutesThePooledPlayersAndMusicOffMutesTheMusic()
    {
        using var game = new TestGame();
        var sound = SoundsManger.Instance;
        var player = new GameObject(game.World, "AudioSource", sound.Transform).AddComponent<AudioSource>();
        sound.mPlayers.Add(player);

        sound.EnableSound = false;
        sound.EnableMusic = false;
        Assert.Equal((0f, 0f), (player.Volume, sound.mMusicAdSource!.Volume));

        sound.EnableSound = true;
        sound.EnableMusic = true;
        Assert.Equal((1f, SoundsManger.BGVolume), (player.Volume, sound.mMusicAdSource.Volume));
    }

    [Fact]
    public void NoCodePathGetsAClipSoPlayingIsQuietAndShakingADesktopDoesNothing()
    {
        using var game = new TestGame();
        var sound = SoundsManger.Instance;

        sound.PlaySound(AudioSourceType.drop);
        sound.PlayMusic(AudioSourceType.split);
        SoundListener.OnSoundEvent("drop", []);
        sound.Shake();
        game.Host.Step(3);

        Assert.False(sound.mMusicAdSource!.IsPlaying);
        Assert.DoesNotContain(game.Errors, e => e.Contains("没有找到"));
    }
}
