using Engine;

namespace Autoplay;

/// <summary>
/// What a player does on the merge board, one gesture at a time: buy when the coins allow, merge the highest
/// equal pair, keep the best soldiers on the building's open slots.
/// </summary>
public sealed class BoardHand(World world)
{
    /// <summary>A tap on the buy button when it sells a soldier for coins, or (<paramref name="advert"/>) for an advert; else null.</summary>
    public Gesture? Buy(MergeManager board, bool advert)
    {
        var button = board.mBuyBtn;
        if (button is null || board.mBuyButton is not { } click || !click.IsInteractable() || !HasFreeChessSlot(board)) return null;
        var wanted = button.IsAdBtn ? advert : button.CheckIsCanBuy();
        return wanted ? Gesture.Tap(ScreenPoints.Of(world, button.Transform)) : null;
    }

    /// <summary>A drag of one piece of the highest level that has two onto the other, the result landing on the building when it can.</summary>
    public Gesture? MergeHighestPair(MergeManager board)
    {
        var pair = Settled(board).Where(p => p.mLevel < board.mMaxLevel).GroupBy(p => p.mLevel)
            .Where(g => g.Count() >= 2).OrderByDescending(g => g.Key).FirstOrDefault();
        if (pair is null) return null;
        // The piece dragged away is a chess one when there is one, so the merged soldier stays on the building.
        var pieces = pair.OrderBy(p => p.mPositionType == 0 ? 1 : 0).ToList();
        return Drag(pieces[1].mParent!, pieces[0].mParent!);
    }

    /// <summary>The best chess piece onto an empty open building slot, or in place of a weaker building piece.</summary>
    public Gesture? KeepBestOnBuilding(MergeManager board)
    {
        var best = Settled(board).Where(p => p.mPositionType == 0).MaxBy(p => p.mLevel);
        if (best is null) return null;
        var open = board.mBuildingBoardItems.Where(s => s.GameObject.ActiveInHierarchy).ToList();
        if (open.FirstOrDefault(s => s.mCurrentData is null) is { } empty) return Drag(best.mParent!, empty);
        var weakest = open.Where(s => s.mCurrentData is { IsOnMove: false }).MinBy(s => s.mCurrentData!.mLevel);
        return weakest is not null && weakest.mCurrentData!.mLevel < best.mLevel ? Drag(best.mParent!, weakest) : null;
    }

    /// <summary>Whether some piece stands on the building.</summary>
    public static bool HasBuildingPiece(MergeManager board) => board.mItemDatas.Any(p => p.mPositionType != 0);

    public Gesture Drag(MergeItem from, MergeItem to) => Gesture.Drag(ScreenPoints.Of(world, from), ScreenPoints.Of(world, to));

    private static bool HasFreeChessSlot(MergeManager board) => board.mChessBoardItems.Any(s => s.mCurrentData is null);

    /// <summary>Pieces standing still in their slots, ready to be picked up.</summary>
    private static IEnumerable<MergeItemData> Settled(MergeManager board) =>
        board.mItemDatas.Where(p => !p.IsOnMove && p.GameObject.ActiveSelf && p.mParent is { } slot && slot.mCurrentData == p && slot.GameObject.ActiveInHierarchy);
}
