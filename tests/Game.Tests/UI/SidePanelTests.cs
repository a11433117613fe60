/*
 * Exercises the side panels on a running game by changing the screen's side width and reading the
 * panels back. The first test follows them from hidden to shown to hidden again and measures where
 * they are drawn. The second enters level 10 and compares the announced text with the enemies that
 * the level really holds. Each test gets its own game, created unstarted and disposed at the end.
 */
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.UI;

/// <summary>A wide window's side room: the statistics and the next levels on the left, the controls on the right.</summary>
public sealed class SidePanelTests : IDisposable
{
    /// <summary>
    /// Left unstarted so that a test can set the screen's aspect before Start; each test must call
    /// Start itself.
    /// </summary>
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThePanelsShowOnlyWhenThereIsRoomBesideTheViewAndFillIt()
    {
        _game.World.Screen.SetAspect(16f / 9f);
        _game.Start();
        _game.RunUntil(_game.Playing, what: "the first level");
        var panels = _game.World.FindObjectOfType<SidePanels>()!;
        _game.Host.Step();
        Assert.False(panels.mLeft!.GameObject.ActiveSelf);

        // The panels react on a game step, not on the width change itself, so a Step follows each
        // new width.
        _game.World.Screen.SetSideWidth(1060f);
        _game.Host.Step();

        Assert.True(panels.mLeft.GameObject.ActiveSelf && panels.mRight!.GameObject.ActiveSelf);
        var left = DrawnBounds.Of(panels.mLeft);
        var right = DrawnBounds.Of(panels.mRight);
        // The view spans x from -540 to 540, so with 1060 on each side the left room runs from
        // -1600 to -540 and the right one begins at 540.
        Assert.InRange(left.Max.X, -1060f - 540f, -540f);
        Assert.InRange(left.Min.X, -1060f - 540f, -540f);
        Assert.InRange(right.Min.X, 540f, 540f + 1060f);
        Assert.StartsWith("Play time: ", panels.mStats!.Value);
        Assert.Contains("B: buy a soldier", panels.mControls!.Value);

        // One unit below the minimum must hide the panels again, which pins the threshold and
        // shows that they do not stay on once shown.
        _game.World.Screen.SetSideWidth(SidePanels.MinSideWidth - 1f);
        _game.Host.Step();
        Assert.False(panels.mLeft.GameObject.ActiveSelf);
    }

    /// <summary>The health the panel announces is the health the level's enemies come with; its boss is named.</summary>
    [Fact]
    public void TheNextLevelsNameTheirEnemiesTheirBossAndTheHealthTheyBring()
    {
        _game.Start();
        _game.RunUntil(_game.Playing, what: "the first level");
        Enter(10);
        _game.RunUntilStarted();
        var text = _game.World.FindObjectOfType<SidePanels>()!.LevelsText(10);
        var health = Level.mEnemies.Sum(e => e.mMaxHealth);

        var first = text.Split("\n\n")[0];
        Assert.StartsWith($"Level 10 (now): {Level.mEnemies.Count} enemies, {NumberExt.FormatKM(health)} health", first);
        Assert.Contains("BOSS: ", first);
        // Levels are separated by a blank line. Starting at 10 and ending at 14 makes five blocks,
        // so changing LevelsShown also means changing the last expected level.
        Assert.Equal(SidePanels.LevelsShown, text.Split("\n\n").Length);
        Assert.StartsWith("Level 14", text.Split("\n\n")[^1]);
    }
}
