/*
 * Checks the wording of the move notice and the place of the tutorial's notices on a running game.
 * The layout test turns slots, buttons, enemy health bars and notices into world rectangles with
 * WorldRect, then compares them with Overlap or by height. The game started by a test is kept in
 * _game so that Dispose can end it.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;
using static Game.Tests.Guide.GuidePlay;

namespace Game.Tests.Guide;

/// <summary>What the tutorial's notices say and where they stand: never over the enemies' road, the open slots or the buttons.</summary>
public sealed class GuideNoticeTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Takes two opposite corners to world space and sorts them, so a mirrored transform still
    /// gives a positive size: corners at x 5 and 2 become X 2, width 3. A rotated one would not be
    /// covered by two corners.
    /// </summary>
    private static RectF WorldRect(RectTransform t)
    {
        var a = t.TransformPoint(new Vector3(t.Rect.Min, 0f));
        var b = t.TransformPoint(new Vector3(t.Rect.Max, 0f));
        return new RectF(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch, one ending at 10 where the
    /// other begins, do not overlap.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    public static TheoryData<int, string> Buildings => new() { { 1, "palisade" }, { 4, "watchtower" }, { 12, "keep" } };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void TheMoveNoticeNamesTheBuildingAsItStands(int buildingLevel, string name)
    {
        var account = Account([GuideType.FirstBuy], [Saved(1, 0)], bought: 1);
        // Changed before the start, so the building is already at this level when the notice is
        // written.
        account.dataInfo[0].buildingLevel = buildingLevel;
        _game = StartTutorial(account);
        Assert.Equal(GuideType.FirstMove, Showing);

        // The notice may break its line anywhere; newlines count as spaces here.
        var text = TheBoard.mMoveNotice!.GetComponentInChildren<Text>()!.Value.Replace('\n', ' ');
        Assert.Equal($"Drag your soldier onto the {name}", text);
    }

    [Fact]
    public void NoNoticeCoversTheRoadAnOpenSlotOrAButton()
    {
        _game = StartTutorial(Account([], [Saved(1, 0), Saved(1, 1)]));
        var board = TheBoard;
        var slots = board.mChessBoardItems.Concat(board.mBuildingBoardItems).Where(s => s.GameObject.ActiveInHierarchy).Select(s => (s.GameObject.Name, Rect: WorldRect(s.Transform))).ToList();
        var buttons = _game.World.FindObjectsOfType<Button>().Where(b => b.GameObject.ActiveInHierarchy).Select(b => (b.GameObject.Name, Rect: WorldRect(b.Transform))).ToList();
        // At least one enemy must have appeared by now, since Max below throws on an empty
        // sequence.
        var enemies = UIManager.Instance.mMain!.CurrentLevel!.mEnemies;
        // Enemies walk the road from the right: the top of the highest health bar over their heads is the road's upper reach.
        var enemyTop = enemies.Max(e => WorldRect(e.HealthProgress!.Transform).Max.Y);

        foreach (var notice in new[] { board.mBuyBtn!.mFirstNoticePos!, board.mBuyBtn.mSecondNoticePos!, board.mMoveNotice!.Transform, board.mMergeNotice!.Transform })
        {
            var rect = WorldRect(notice);
            // Offending pairs are turned into text, so a failure names the notice and the slot it
            // covers.
            Assert.Empty(slots.Where(s => Overlap(s.Rect, rect)).Select(s => $"{notice.GameObject.Name} over {s.Name}"));
            Assert.Empty(buttons.Where(b => Overlap(b.Rect, rect)).Select(b => $"{notice.GameObject.Name} over {b.Name}"));
        }
        // The goblin's notice travels with him across the battlefield, at the height he walks: that is what can cover the road.
        var goblin = GameManager.Instance.mSceneAdCtrl!.mGoblingon!.Transform;
        goblin.AnchoredPosition = new Vector2(0f, OfferClips.GoblinY);
        foreach (var notice in new[] { board.mMoveNotice.Transform, board.mMergeNotice.Transform, GameManager.Instance.mSceneAdCtrl!.mGoblinGuideNotice!.Transform })
        {
            var bottom = WorldRect(notice).Y;
            Assert.True(bottom > enemyTop, $"{notice.GameObject.Name} reaches down to {bottom}, into the road (enemies up to {enemyTop})");
        }
    }
}
