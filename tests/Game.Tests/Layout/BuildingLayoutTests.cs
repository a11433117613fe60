using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Layout;

/// <summary>The building as drawn: its soldiers, their "LV" labels and its bars, read from the scene after a few frames.</summary>
public sealed class BuildingLayoutTests
{
    /// <summary>
    /// Every soldier level is measured on the front slot (figure and label, from its feet); any two slots, whatever
    /// levels stand on them, must then be apart. The slots differ only in place, so this covers every building level.
    /// </summary>
    [Fact]
    public void NoTwoSoldiersOrLabelsOnTheBuildingMeetWhateverTheirLevels()
    {
        var shapes = new List<(int Level, RectF Bounds)>();
        using (var game = StartWith([], buildingLevel: 20))
        {
            var slot = OnBuilding(0);
            var feet = new System.Numerics.Vector2(slot.Transform.Position.X, slot.Transform.Position.Y);
            var piece = TheBoard.PutPiece(MergeItemType.Building, 0, 1);
            for (var level = 1; level <= SoldierDataManager.Instance.GetAllData().Count; level++)
            {
                piece.InitData(level);
                game.Host.RunFor(0.5f); // the model arrives and grows to the building's scale
                var figure = DrawnBounds.Pictures(piece.Transform, i => i == piece.mHoverMark);
                var drawn = DrawnBounds.Union(figure, DrawnBounds.Of(piece.mLevelText!.Transform));
                shapes.Add((level, DrawnBounds.Offset(drawn, -feet)));
            }

            var slots = TheBoard.mBuildingBoardItems.Select(s => new System.Numerics.Vector2(s.Transform.Position.X, s.Transform.Position.Y) - feet).ToList();
            Assert.Equal(6, slots.Count);
            for (var a = 0; a < slots.Count; a++)
            for (var b = a + 1; b < slots.Count; b++)
            foreach (var (la, ra) in shapes)
            foreach (var (lb, rb) in shapes)
                Assert.False(DrawnBounds.Overlap(DrawnBounds.Offset(ra, slots[a]), DrawnBounds.Offset(rb, slots[b])),
                    $"level {la} on slot {a} meets level {lb} on slot {b}");
            var screen = game.World.Screen;
            var left = -screen.Width / 2f;
            foreach (var (level, r) in shapes)
            foreach (var at in slots)
                Assert.True(DrawnBounds.Offset(r, at + feet).Min.X >= left, $"level {level} reaches past the screen's left edge");
        }
    }

    [Fact]
    public void TheGoblinsWalkKeepsOffTheBuildingsBarsAndSoldiersAndPassesTheMiddle()
    {
        using var game = StartWith(Enumerable.Range(0, 6).Select(i => Saved(20 - i % 2, i, building: true)), buildingLevel: 20);
        game.Host.RunFor(0.5f);
        var building = GameManager.Instance.mCurrentBuilding!;
        var kept = new[] { building.HealthProgress!.Transform, building.mExpProgress!.Transform, building.mLevelText!.Transform }
            .Select(DrawnBounds.Of)
            .Concat(TheBoard.mBuildingBoardItems.Select(s => DrawnBounds.Pictures(s.mCurrentData!.mCharacter!.Transform)))
            .ToList();
        var goblin = GameManager.Instance.mSceneAdCtrl!.mGoblingon!.Transform;
        goblin.GameObject.SetActive(true);

        var nearest = float.MaxValue;
        for (var u = 0f; u <= 1f; u += 0.002f)
        {
            OfferClips.Goblin.Apply(goblin, u);
            nearest = Math.Min(nearest, Math.Abs(goblin.AnchoredPosition.X));
            var drawn = DrawnBounds.Pictures(goblin);
            var hit = kept.FindIndex(k => DrawnBounds.Overlap(k, drawn));
            Assert.True(hit < 0, $"at {u:F3} the goblin ({drawn}) covers part {hit} ({(hit < 0 ? default : kept[hit])})");
        }
        Assert.True(nearest < 3f, $"the goblin comes no nearer the middle than {nearest}");
    }
}
