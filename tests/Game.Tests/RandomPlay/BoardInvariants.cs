using System.Numerics;
using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// What must hold for the board after every frame, whatever the hand did: one piece per slot, each piece and its slot
/// pointing at each other, no piece off the board for longer than it takes to glide back (unpaused) from where a drag let it go.
/// </summary>
public sealed class BoardInvariants
{
    /// <summary>A dropped piece glides back in half a second of real time; twice that is allowed.</summary>
    private const int GlideFrames = 60;

    private readonly Dictionary<MergeItemData, int> _framesOutside = new();

    /// <summary>The first broken rule, or null when the board is sound.</summary>
    public string? Problem(MergeManager board, bool paused)
    {
        foreach (var type in (ReadOnlySpan<MergeItemType>)[MergeItemType.ChessBoard, MergeItemType.Building])
        {
            var slots = board.SlotsOf(type);
            for (var i = 0; i < slots.Count; i++)
            {
                if (slots[i].mCurrentData is not { } piece) continue;
                if (!piece.Exists()) return $"{type} slot {i} holds a destroyed piece";
                if (piece.mParent != slots[i]) return $"{type} slot {i} holds a level {piece.mLevel} piece whose slot is {Describe(piece)}";
                if (!board.mItemDatas.Contains(piece)) return $"{type} slot {i} holds a level {piece.mLevel} piece missing from the board's list";
            }
        }
        if (board.mItemDatas.Distinct().Count() != board.mItemDatas.Count) return "a piece is twice on the board's list";
        var area = Area(board);
        foreach (var piece in board.mItemDatas)
        {
            if (!piece.Exists()) return "the board's list holds a destroyed piece";
            if (piece.mParent is not { } slot) return $"the level {piece.mLevel} piece at {piece.mPositionType}/{piece.mPosition} has no slot";
            if (slot.mCurrentData != piece) return $"the level {piece.mLevel} piece's slot {Describe(piece)} holds {(slot.mCurrentData is null ? "nothing" : "another piece")}";
            var slots = board.SlotsOf((MergeItemType)piece.mPositionType);
            if (slots.IndexOf(slot) != piece.mPosition) return $"the level {piece.mLevel} piece says {piece.mPositionType}/{piece.mPosition} but sits in {Describe(piece)}";
            var at = new Vector2(piece.Transform.Position.X, piece.Transform.Position.Y);
            var outside = !piece.IsOnMove && !area.Contains(at);
            // The pause stops the glide too.
            _framesOutside[piece] = !outside ? 0 : _framesOutside.GetValueOrDefault(piece) + (paused ? 0 : 1);
            if (_framesOutside[piece] > GlideFrames) return $"the level {piece.mLevel} piece of {Describe(piece)} rests at {at}, outside the board {area}";
        }
        foreach (var gone in _framesOutside.Keys.Where(p => !board.mItemDatas.Contains(p)).ToList()) _framesOutside.Remove(gone);
        return null;
    }

    private static string Describe(MergeItemData piece) =>
        piece.mParent is not { } slot ? "none" : $"{slot.mCurrentType}/{Math.Max(slot.mCurrentId, 0)}";

    /// <summary>Every slot's box, widened by one slot on each side so that a piece gliding between slots stays inside.</summary>
    private static RectF Area(MergeManager board)
    {
        var boxes = board.mChessBoardItems.Concat(board.mBuildingBoardItems)
            .Select(s => s.GameObject.GetComponent<BoxCollider2D>()?.Bounds).OfType<RectF>().ToList();
        if (boxes.Count == 0) return default;
        var min = boxes.Aggregate(new Vector2(float.MaxValue), (m, b) => Vector2.Min(m, b.Min - b.Size));
        var max = boxes.Aggregate(new Vector2(float.MinValue), (m, b) => Vector2.Max(m, b.Max + b.Size));
        return RectF.FromMinMax(min, max);
    }
}
