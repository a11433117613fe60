/*
 * Exercises the settings screen that opens over the pause screen: its keys, its mouse buttons,
 * what it stores and how stored values are held to their range at the next start. A test acts
 * through key presses or taps and then compares the caption, the live setting and often the stored
 * preference, since the three could drift apart. Settings is null whenever the screen is closed,
 * which is how the tests see it come and go. Tests of stored values write preferences.json before
 * the game starts.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.Controls;

/// <summary>The settings screen over the pause screen, by keyboard and by mouse.</summary>
public sealed class SettingsTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Asked anew at each use, so a screen that has closed shows up as null and not as a stale
    /// reference.
    /// </summary>
    private SettingsOverlay? Settings => PlayerPause.Instance.OpenSettings;

    /// <summary>
    /// Stands in for the desktop window: toggling only flips the flag, which is all the test has to
    /// see.
    /// </summary>
    private sealed class FakeWindow : IWindowMode
    {
        public bool IsFullscreen { get; private set; }

        public void ToggleFullscreen() => IsFullscreen = !IsFullscreen;
    }

    [Fact]
    public void O_pauses_and_opens_the_settings_which_take_the_keys_until_Escape_goes_back_to_the_pause_screen()
    {
        var game = _game = StartWith([]);
        var window = new FakeWindow();
        // Given before the settings open. Without a window mode the full screen button cannot be
        // used, as the mouse test below shows.
        game.World.Platform.WindowMode = window;
        var sounds = SoundsManger.Instance;

        game.Key(Key.O);
        Assert.True(PlayerPause.Instance.IsPaused);
        Assert.NotNull(Settings);

        // The focus starts on the sound volume, and a press moves it by 10: two to the left make
        // 100 into 80. Down then goes to the music, where one press gives 90.
        game.Key(Key.Left);
        game.Key(Key.Left);
        game.Key(Key.Down);
        game.Key(Key.Left);
        game.Key(Key.Space); // taken by the screen: no resume
        game.Key(Key.Down);
        // The third row is the interface scale, where one press to the left goes from 100 to 75.
        game.Key(Key.Left);
        game.Key(Key.Down);
        // The three rows left are switches; Enter, Right and Enter flip one each, so Right works a
        // switch just as Enter does.
        game.Key(Key.Enter);
        game.Key(Key.Down);
        game.Key(Key.Right);
        game.Key(Key.Down);
        game.Key(Key.Enter);

        Assert.Equal((80, 90), (sounds.SoundPercent, sounds.MusicPercent));
        Assert.True(ReducedMotion.IsOn(game.World));
        Assert.Equal("Reduced motion: on", Settings!.mMotionCaption!.Value);
        Assert.Equal((75, 0.75f), (InterfaceScale.Percent(game.World), game.World.Screen.InterfaceScale));
        Assert.True(ColourSafeMode.IsOn(game.World));
        Assert.Equal("Colour-blind safe: on", Settings!.mColourSafeCaption!.Value);
        // Read back from the preferences too, because the live values alone would not show that
        // they were kept.
        Assert.Equal((80, 90), (game.World.Platform.Preferences.GetInt(SoundsManger.Key_SoundVolume), game.World.Platform.Preferences.GetInt(SoundsManger.Key_MusicVolume)));
        Assert.True(window.IsFullscreen);
        Assert.Equal("Window: full screen", Settings!.mFullscreenCaption!.Value);
        Assert.True(PlayerPause.Instance.IsPaused);

        // Escape goes back one layer at a time: the first press returns to the pause screen, the
        // second resumes the game.
        game.Key(Key.Escape);
        Assert.Null(Settings);
        Assert.True(PlayerPause.Instance.IsPaused);
        Assert.True(game.OverlayShows());
        game.Key(Key.Escape);
        Assert.False(PlayerPause.Instance.IsPaused);

        // The gamepad's B goes back as Escape does.
        game.Key(Key.O);
        game.Host.PressButton(GamepadButtons.B);
        game.Host.Step(3);
        Assert.Null(Settings);
        Assert.True(PlayerPause.Instance.IsPaused);
    }

    [Fact]
    public void The_volumes_scale_what_plays_stay_silent_under_their_switches_and_are_clicked_from_the_pause_screen()
    {
        var game = _game = StartWith([]);
        var sounds = SoundsManger.Instance;
        game.Key(Key.Space);
        game.TapOn(game.World.FindObjectOfType<PauseOverlay>()!.mSettings!.Transform);
        var settings = Settings!;
        for (var i = 0; i < 3; i++) game.TapOn(settings.mSoundDown!.Transform);
        // Twelve taps of 10 would lead from 100 to -20; the volume has to stop at 0. The three
        // taps on the sound give 100 - 30 = 70.
        for (var i = 0; i < 12; i++) game.TapOn(settings.mMusicDown!.Transform);
        Assert.Equal((70, 0), (sounds.SoundPercent, sounds.MusicPercent));
        Assert.Equal("Music 0 %", settings.mMusicCaption!.Value);
        Assert.Equal(0.7f, settings.mSoundBar!.Value, 3);

        sounds.PlaySound(AudioSourceType.click, strength: 0.5f);
        // The sound's own strength and the volume multiply: 0.5 * 0.7 = 0.35.
        Assert.Contains(sounds.mPlayers, p => Math.Abs(p.Volume - 0.35f) < 1e-4f);
        sounds.EnableSound = false;
        // No frame runs in between: the switch must silence players that are already sounding at
        // once. The caption below gets its frame first.
        Assert.All(sounds.mPlayers, p => Assert.Equal(0f, p.Volume));
        game.Host.Step();
        Assert.Equal("Sound 70 % (switched off)", settings.mSoundCaption!.Value);
        // This test hands the game no window mode, so the screen says so and the button takes no
        // clicks.
        Assert.Equal("Window: no window", settings.mFullscreenCaption!.Value);
        Assert.False(settings.mFullscreen!.Interactable);

        game.TapOn(settings.mBack!.Transform);
        Assert.Null(Settings);
        Assert.True(game.OverlayShows());
    }

    [Fact]
    public void Kept_volumes_come_back_at_the_next_start_held_to_0_to_100()
    {
        // Written in beforeStart, so the file is there when the game reads its preferences.
        var game = _game = StartWith([], beforeStart: g =>
            File.WriteAllText(Path.Combine(g.DataFolder, "preferences.json"), "{\"Key_SoundVolume\": 250, \"Key_MusicVolume\": 40}"));
        var sounds = SoundsManger.Instance;

        // 250 is cut to 100, while 40 lies within the range and stays.
        Assert.Equal((100, 40), (sounds.SoundPercent, sounds.MusicPercent));
        sounds.PlayMusic(AudioSourceType.music);
        // Music plays at the chosen share of its own base volume, so 40 % means 0.4 times BGVolume
        // and not 0.4 itself.
        Assert.Equal(0.4f * SoundsManger.BGVolume, sounds.mMusicAdSource!.Volume, 4);
    }

    [Fact]
    public void The_interface_scale_steps_by_mouse_within_75_to_200_and_says_when_the_window_shows_less()
    {
        var game = _game = StartWith([]);
        game.Key(Key.O);
        var settings = Settings!;
        Assert.Equal("Interface scale 100 %", settings.mScaleCaption!.Value);
        // More taps than the way up needs: at 25 a step, four lead from 100 to 200, and the other
        // two must change nothing.
        for (var i = 0; i < 6; i++) game.TapOn(settings.mScaleUp!.Transform);
        Assert.Equal((200, 2f), (InterfaceScale.Percent(game.World), game.World.Screen.InterfaceScale));
        Assert.Equal(200, game.World.Platform.Preferences.GetInt(InterfaceScale.Key));

        // What a window that can give only its fitted size reports back.
        game.World.Screen.SetViewScale(1f);
        // The note about the window is brought up to date by a frame, not by SetViewScale itself.
        game.Host.Step();
        Assert.Equal(("Interface scale 200 %", "the window shows 100 %"), (settings.mScaleCaption.Value, settings.mScaleNote!.Value));

        // Five steps of 25 lead from 200 to 75, so the last three taps test the lower bound. The
        // note is empty again, as 75 % is below the 100 % reported above.
        for (var i = 0; i < 8; i++) game.TapOn(settings.mScaleDown!.Transform);
        Assert.Equal((75, 0.75f), (InterfaceScale.Percent(game.World), game.World.Screen.InterfaceScale));
        Assert.Equal(("Interface scale 75 %", ""), (settings.mScaleCaption.Value, settings.mScaleNote!.Value));
    }

    [Fact]
    public void Kept_scale_and_colour_safe_mode_come_back_at_the_next_start_the_scale_held_to_its_range()
    {
        var game = _game = StartWith([], beforeStart: g =>
            File.WriteAllText(Path.Combine(g.DataFolder, "preferences.json"), "{\"Key_InterfaceScale\": 500, \"Key_ColourSafe\": 1}"));
        // The stored 500 is held to the upper bound of 200 %, a factor of 2.
        Assert.Equal(2f, game.World.Screen.InterfaceScale);
        Assert.True(ColourSafeMode.IsOn(game.World));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_shortens_the_slides_and_a_refused_drop_fades_once_instead_of_blinking(bool reduced)
    {
        var game = _game = StartWith([]);
        // Set before the dialog opens, so that its slide already starts under the chosen mode.
        ReducedMotion.Set(game.World, reduced);

        UIManager.Instance.ShowUI<GetMoney>(UIType.GetMoney, null, null);
        game.WaitFor(UIType.GetMoney);
        var content = RewardPlay.Screen<GetMoney>(UIType.GetMoney)!.Transform.Find("content")!;
        // Short enough to catch the normal slide on its way, while the reduced one must already
        // rest at Y 0.
        game.Host.RunFor(0.1f);
        Assert.Equal(reduced, content.AnchoredPosition.Y == 0f);

        var outline = TheBoard.SlotsOf(MergeItemType.ChessBoard)[0].mOutline!;
        outline.FlashRefused();
        var alphas = new List<float>();
        // The first sample is taken after a frame, so the outline's first lighting up is not
        // counted as a rise below.
        for (var i = 0; i < 24; i++)
        {
            game.Host.Step();
            alphas.Add(outline.mImage!.Color.A);
        }
        // Counts the frames in which the outline grows brighter; 1e-4 keeps rounding out. Alphas
        // 1, 0.4, 1, 0.4 hold one rise, a blink, and 1, 0.6, 0.2 hold none, a plain fade. A slow
        // rise over several frames would count several times, so the blink has to come back in
        // one.
        var rises = alphas.Zip(alphas.Skip(1)).Count(p => p.Second > p.First + 1e-4f);
        Assert.Equal(reduced ? 0 : 1, rises);
    }
}
