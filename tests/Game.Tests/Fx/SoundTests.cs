/*
 * Tests the sound and music switches, the sound that goes with each listed game moment, and the
 * synthesised clips themselves. Where playback matters, a RecordingAudio takes the place of
 * World.Audio: Heard lists the names of sounds that were audible, Voices holds the clips that were
 * started, muted ones included. When it is put in decides what is counted: after the start-up to
 * leave out the opening sounds, before Start to catch the music or a boss. Moments are raised
 * straight on the static game events through Raise, so no fight or purchase has to be played out.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Levels;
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
        // The fallback of -1 tells a stored 0 from a key that was not written at all.
        Assert.Equal(0, game.World.Platform.Preferences.GetInt(SoundsManger.Key_Sound, -1));

        // The next start: the store read again from its file, the manager made anew.
        GameObject.Destroy(sound.GameObject);
        // The frame lets the destruction take effect before Instance is asked for again; the old
        // manager would answer from memory and prove nothing about the store.
        game.Host.Step();
        game.World.Platform.UseDataFolder(game.DataFolder);
        Assert.Equal((true, false, true), (SoundsManger.Instance.EnableShake, SoundsManger.Instance.EnableSound, SoundsManger.Instance.EnableMusic));
    }

    [Fact]
    public void SwitchingSoundOffMutesThePooledPlayersAndMusicOffMutesTheMusic()
    {
        using var game = new TestGame();
        var sound = SoundsManger.Instance;
        // The player is put into the pool by hand, so the switch has one to act on without a sound
        // being played first.
        var player = new GameObject(game.World, "AudioSource", sound.Transform).AddComponent<AudioSource>();
        sound.mPlayers.Add(player);

        sound.EnableSound = false;
        sound.EnableMusic = false;
        Assert.Equal((0f, 0f), (player.Volume, sound.mMusicAdSource!.Volume));

        sound.EnableSound = true;
        sound.EnableMusic = true;
        // Effects return to full volume, the music to its own BGVolume.
        Assert.Equal((1f, SoundsManger.BGVolume), (player.Volume, sound.mMusicAdSource.Volume));
    }

    /// <summary>
    /// The text picks the case in Raise, and null means the moment stays silent. Raise has no
    /// default case, so a new row needs a matching one there or nothing is raised.
    /// </summary>
    public static TheoryData<string, string?> Moments => new()
    {
        { "soldier bought", "buy" },
        { "merge", "merge" },
        { "merge to a new soldier level", "levelup" },
        { "hit", "hit" },
        { "critical hit", "critical" },
        { "coins arrive", "coin" },
        { "coins spent", null },
        { "level won", "win" },
        { "building fell", "defeat" },
        { "boss arrives", "boss" },
        { "game paused", null },
    };

    /// <summary>
    /// Fires the event a moment stands for, with the smallest argument that tells it from its
    /// neighbours: the sign of the coin change, the FontType of a hit, the flag for a new level on
    /// a merge. An event without listeners is passed over.
    /// </summary>
    private static void Raise(string moment)
    {
        switch (moment)
        {
            case "soldier bought": PlayEvents.OnSoldierBought?.Invoke(1); break;
            case "merge": PlayEvents.OnPieceMerged?.Invoke(false); break;
            case "merge to a new soldier level": PlayEvents.OnPieceMerged?.Invoke(true); break;
            case "hit": GameEvent.OnCharacterGetAttack?.Invoke(new() { ["FontType"] = FontType.Blood }); break;
            case "critical hit": GameEvent.OnCharacterGetAttack?.Invoke(new() { ["FontType"] = FontType.CriticalFont }); break;
            case "coins arrive": PlayEvents.OnCoinsChanged?.Invoke(30); break;
            case "coins spent": PlayEvents.OnCoinsChanged?.Invoke(-30); break;
            case "level won": PlayEvents.OnGameStateChanged?.Invoke(GameType.GameEnd); break;
            case "building fell": PlayEvents.OnGameStateChanged?.Invoke(GameType.GameFailure); break;
            case "boss arrives": PlayEvents.OnBossArriving?.Invoke(null!); break;
            case "game paused": PlayEvents.OnGameStateChanged?.Invoke(GameType.GamePause); break;
        }
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachMomentPlaysItsSoundAndTheSoundSwitchSilencesIt(string moment, string? sound)
    {
        using var game = new TestGame();
        game.RunUntil(game.LauncherFinished, what: "the start-up");
        game.Host.RunFor(0.2f); // the first start's gift of coins has sounded
        var output = new RecordingAudio();
        game.World.Audio = output;

        Raise(moment);
        Assert.Equal(sound is null ? [] : [sound], output.Heard);

        SoundsManger.Instance.EnableSound = false;
        game.Host.RunFor(0.2f); // past the gap that keeps bursts of hits and coins to one sound
        Raise(moment);
        // The list still holds just the sound of the first raise.
        Assert.Equal(sound is null ? [] : [sound], output.Heard);
        // Both raises start a voice, so a sounding moment gives 2 voices against 1 heard: the
        // switch mutes the sound and does not keep it from being started.
        Assert.Equal(sound is null ? 0 : 2, output.Voices.Count);
        Assert.DoesNotContain(game.Errors, e => e.Contains("没有找到"));
    }

    [Fact]
    public void ABurstOfHitsSoundsOncePerGap()
    {
        using var game = new TestGame();
        game.RunUntil(game.LauncherFinished, what: "the start-up");
        var output = new RecordingAudio();
        game.World.Audio = output;

        for (var i = 0; i < 12; i++)
        {
            Raise("hit");
            game.Host.Step(); // 12 frames: 0.2 s
        }

        // Twelve hits, one per frame, must thin out to 3 or 4 sounds: one every fourth frame gives
        // frames 0, 4 and 8, one every third gives 0, 3, 6 and 9.
        Assert.InRange(output.Heard.Count, 3, 4);
    }

    [Fact]
    public void AScriptedLevelPlaysTheButtonTheBuyTheMergeTheHitsTheCoinsAndTheWin()
    {
        var output = new RecordingAudio();
        var level = new ScriptedLevel(game => game.World.Audio = output);
        using var game = level.Game;
        // Drops whatever sounded while the level was being set up, so the button click comes first
        // in the list.
        output.Heard.Clear();

        level.Play();

        string[] expected = ["click", "buy", "merge", "hit", "coin", "win"];
        // Intersect keeps the order of expected, so this proves that the six sounds occurred, not
        // when.
        Assert.Equal(expected, expected.Intersect(output.Heard).ToArray());
        // The order is checked here for the three sounds the player's own actions cause, before
        // the fight mixes the rest.
        Assert.Equal(["click", "buy", "merge"], output.Heard.Take(3));
        // Hits and coins may still sound after the win, so they are left out when looking for the
        // last sound.
        Assert.Equal("win", output.Heard.Last(s => s is not ("hit" or "critical" or "coin")));
    }

    [Fact]
    public void ABossLevelAnnouncesItsBoss()
    {
        using var game = new TestGame(start: false);
        var output = new RecordingAudio();
        // In place before Start, so the boss's sound is recorded however early in the level it
        // comes.
        game.World.Audio = output;
        var account = UserInfoModel.CreateNew(1, 10);
        account.isFirstLoad = 1;
        game.Start(account);

        game.RunUntil(game.Playing, what: "level 10");

        Assert.Contains("boss", output.Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMusicLoopsFromTheStartUnderItsSwitch(bool onAtStart)
    {
        using var game = new TestGame(start: false);
        var output = new RecordingAudio();
        game.World.Audio = output;
        game.World.Platform.UseDataFolder(game.DataFolder);
        // The switch has to be in the store of this data folder before Start, because the test is
        // about the state the music begins in.
        game.World.Platform.Preferences.SetInt(SoundsManger.Key_Music, onAtStart ? 1 : 0);
        game.Start();
        game.RunUntil(game.LauncherFinished, what: "the start-up");

        var music = Assert.Single(output.Voices, v => v.Clip.Name == "music");
        Assert.True(music.Loop && music.Playing);
        // With the switch off the music still runs, at volume 0; turning it on later just raises
        // the volume of the same voice.
        Assert.Equal(onAtStart ? SoundsManger.BGVolume : 0f, music.Volume);

        SoundsManger.Instance.EnableMusic = !onAtStart;
        Assert.Equal(onAtStart ? 0f : SoundsManger.BGVolume, music.Volume);
        Assert.True(music.Playing);
    }

    [Fact]
    public void EverySoundIsSynthesisedShortAndWithinItsLevelAndTheMusicJoinsItselfQuietly()
    {
        // The clips for drop and split are left out of these checks.
        foreach (var type in Enum.GetValues<AudioSourceType>().Except([AudioSourceType.drop, AudioSourceType.split]))
        {
            var clip = SoundBank.Find(type.ToString());
            Assert.NotNull(clip);
            // The largest absolute sample, so a deep negative swing counts as much as a positive
            // one.
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.True(peak is > 0.1f and <= 0.9f, $"{type}: peak {peak}");
            if (type == AudioSourceType.music)
            {
                Assert.InRange(clip.Length, 8f, 30f);
                Assert.True(peak < 0.5f, $"the music is not quiet: peak {peak}");
                Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, "the loop ends on a jump");
            }
            else Assert.InRange(clip.Length, 0.04f, 1.5f);
        }
        // Two lookups must return the same object, so a clip is not synthesised again for each
        // play.
        Assert.Same(SoundBank.Find("coin"), SoundBank.Find("coin"));
    }
}
