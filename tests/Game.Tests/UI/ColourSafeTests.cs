/*
 * Checks that level badges and bar patterns follow the colour-blind-safe mode. One test flips the
 * mode in the settings over a paused game and compares the same badges and bars before, during and
 * after. The other starts with the mode already on, from a preferences file, and looks at the
 * soldier book. Each test builds its own game because the saved pieces differ, so _game stays null
 * until then.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using Game.Tests.Rewards;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Controls.ControlsPlay;

namespace Game.Tests.UI;

/// <summary>The colour-blind-safe mode: level badges and bar patterns appear only while it is on, and follow the switch at once.</summary>
public sealed class ColourSafeTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private static LevelBadge BadgeOn(MergeItem slot) => slot.mCurrentData!.mBadge!;

    /// <summary>
    /// Both the shape and the number must be enabled; a badge with only one of them counts as not
    /// shown.
    /// </summary>
    private static bool Shown(LevelBadge badge) => badge.mShape!.Enabled && badge.mNumber!.Enabled;

    /// <summary>
    /// The array also holds the marks that are switched off, so only the enabled ones are counted.
    /// </summary>
    private static int MarksShown(Slider bar) => bar.GameObject.GetComponent<BarPattern>()!.mMarks.Count(m => m.Enabled);

    [Fact]
    public void Badges_and_bar_patterns_show_only_while_the_mode_is_on_even_when_switched_from_the_paused_settings()
    {
        // Levels 1 and 6 lie on the board and level 17 on a building slot, so both kinds of slot
        // are covered.
        var game = _game = StartWith([Saved(1, 0), Saved(6, 1), Saved(17, 0, building: true)]);
        var building = GameManager.Instance.mCurrentBuilding!;
        var health = building.HealthProgress!;
        var badges = new[] { BadgeOn(Chess(0)), BadgeOn(Chess(1)), BadgeOn(OnBuilding(0)) };
        Assert.All(badges, b => Assert.False(Shown(b)));
        Assert.Equal(0, MarksShown(health));

        // Switched on from the settings, over the pause screen.
        game.Key(Key.O);
        PlayerPause.Instance.OpenSettings!.mColourSafe!.Click();
        // These frames run while the game is paused, so the badges must not wait for game time to
        // move.
        game.Host.Step(2);
        Assert.True(PlayerPause.Instance.IsPaused);
        Assert.All(badges, b => Assert.True(Shown(b)));
        Assert.Equal(["1", "6", "17"], badges.Select(b => b.mNumber!.Value));
        // The level picks the shape as well as the number: 1 takes the first badge, 6 the second
        // and 17 the fifth.
        Assert.Equal([ColourSafeArt.Badges[0], ColourSafeArt.Badges[1], ColourSafeArt.Badges[4]], badges.Select(b => b.mShape!.Sprite));
        // The list counts from zero, so index 5 is level 6, the level of badges[1].
        Assert.True(RgbText.TryParse(SoldierDataManager.Instance.GetAllData()[5].colour.Split(','), out var sixth));
        Assert.Equal(sixth, badges[1].mShape!.Color);

        // The pattern covers the filled part of a bar: all of a full one, about half of a half-full one, none of an empty one.
        var marks = health.GameObject.GetComponent<BarPattern>()!.mMarks.Length;
        Assert.Equal(marks, MarksShown(health));
        health.Value = health.MaxValue * 0.5f;
        game.Host.Step();
        // One mark either way is allowed at the edge of the fill: of 10 marks, 4 to 6 may show.
        Assert.InRange(MarksShown(health), marks / 2 - 1, marks / 2 + 1);
        building.mExpProgress!.Value = 0f;
        game.Host.Step();
        Assert.Equal(0, MarksShown(building.mExpProgress));

        // Off again: nothing left over.
        PlayerPause.Instance.OpenSettings!.mColourSafe!.Click();
        game.Host.Step(2);
        Assert.All(badges, b => Assert.False(Shown(b)));
        Assert.Equal(0, MarksShown(health));
    }

    [Fact]
    public void The_soldier_book_badges_its_soldiers_but_not_its_enemies()
    {
        // The file is written before the start, so the mode is on without touching the settings.
        var game = _game = StartWith([Saved(3, 0)], maxLevel: 3, beforeStart: g =>
            File.WriteAllText(Path.Combine(g.DataFolder, "preferences.json"), "{\"Key_ColourSafe\": 1}"));
        game.Host.PressKey(Key.K);
        game.WaitFor(UIType.SoldierBookUI);
        game.Host.RunFor(0.3f);
        var book = (SoldierBookUI)UIManager.Instance.GetUI(UIType.SoldierBookUI)!.UI!;
        LevelBadge Badge(int line) => book.Transform.FindDeep("Line" + line)!.Find("LevelBadge")!.GameObject.GetComponent<LevelBadge>()!;

        Assert.True(Shown(Badge(1)));
        Assert.Equal(("3", ColourSafeArt.Badges[0]), (Badge(3).mNumber!.Value, Badge(3).mShape!.Sprite));
        Assert.True(Shown(Badge(5)), "a soldier not seen yet still has its level");

        book.ui_EnemiesTab!.Click();
        game.Host.Step();
        // The badge object is still found on the line; only its shape or number is switched off.
        Assert.False(Shown(Badge(1)));
    }
}
