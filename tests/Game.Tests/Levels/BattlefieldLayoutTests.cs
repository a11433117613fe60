/*
 * Runs the game at a given screen shape and level, then compares the boxes of what is drawn with
 * the HUD, the board and each other. Sprites picks the enemies' parts from the draw list by name,
 * while BoundsOf and Bounds carry local rectangles into shared coordinates. The aspect is set
 * before the start, and the draw list is read only after the level has started and one more step
 * has run.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Levels.LevelPlay;

namespace Game.Tests.Levels;

/// <summary>What the player sees of a level, read from the draw list: the battlefield between the HUD and the board.</summary>
public sealed class BattlefieldLayoutTests : IDisposable
{
    // The top bar, the level strip and the boss bar cover this much of the screen's top.
    private const float HudDepth = 420f;

    /// <summary>
    /// xUnit builds a new instance for each data row, so every case has its own game.
    /// </summary>
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(16f / 9f, 1)]
    [InlineData(16f / 9f, 10)]
    [InlineData(19.5f / 9f, 30)]
    public void EnemiesAndTheBuildingStandBetweenTheHudAndTheBoard(float aspect, int level)
    {
        _game.World.Screen.SetAspect(aspect);
        _game.Start();
        _game.RunUntil(_game.Playing, what: "the first level");
        if (level != 1)
        {
            Enter(level);
            _game.RunUntilStarted();
        }
        _game.Host.Step();

        // Y runs upwards from the screen's centre, so the top edge is at half the height.
        var top = _game.World.Screen.Height / 2f;
        var boardTop = BoundsOf(Main.CurrentScene!.mButtomView!).Max.Y;
        // The dot ends the name, so an enemy called "A1" does not also claim the sprites of
        // "A10.".
        var names = Level.mEnemies.Select(e => e.Name + ".").Distinct().ToList();
        var enemyParts = Sprites(s => names.Any(n => s.StartsWith(n, StringComparison.Ordinal))).ToList();
        var keep = BoundsOf(Main.CurrentScene!.GetComponentInChildren<CharacterBuilding>()!.mIcons!.Transform);

        Assert.NotEmpty(enemyParts);
        foreach (var part in enemyParts.Append(keep))
        {
            Assert.True(part.Max.Y < top - HudDepth, $"{part} reaches under the HUD (top {top})");
            // Parts may dip less than 60 units below the board's top edge: with that edge at -200,
            // a part must stay above -260.
            Assert.True(part.Min.Y > boardTop - 60f, $"{part} sinks into the board (top {boardTop})");
        }
        Assert.True(keep.Max.X < enemyParts.Min(p => p.Min.X), "the enemies stand to the right of the building");
    }

    private IEnumerable<RectF> Sprites(Func<string, bool> name)
    {
        foreach (var c in _game.World.DrawList.Items.ToArray())
            if (c.Sprite is not null && name(c.Sprite.Name)) yield return Bounds(c.Transform, c.Rect);
    }

    private static RectF BoundsOf(RectTransform t) => Bounds(t.LocalToWorldMatrix, t.Rect);

    private static RectF Bounds(Matrix3x2 m, RectF r)
    {
        // All four corners are needed because a turn or mirroring can make any of them the
        // extreme: an X scale of -1 takes 10 to 30 into -30 to -10.
        var corners = new[] { r.Min, r.Max, new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y) }.Select(p => Vector2.Transform(p, m)).ToList();
        return RectF.FromMinMax(new Vector2(corners.Min(p => p.X), corners.Min(p => p.Y)), new Vector2(corners.Max(p => p.X), corners.Max(p => p.Y)));
    }
}
