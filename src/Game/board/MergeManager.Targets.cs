using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The drop rule, and what it shows while a piece is dragged: every open slot that would take the piece is
/// outlined, the one under the pointer lit; a refused drop flashes the slot that refused it.
/// </summary>
public sealed partial class MergeManager
{
    // How far from a slot's box a drop still counts as meant for it, for the blink that shows where it would have landed.
    private const float MissReach = 120f;

    private MergeItem? _litSlot;
    private bool _targetsShown;

    /// <summary>The slot lit under the pointer while a piece is dragged, if any.</summary>
    public MergeItem? LitSlot => _litSlot;

    /// <summary>What dropping <paramref name="dragged"/> from <paramref name="source"/> onto <paramref name="target"/> does while the tutorial shows <paramref name="step"/>.</summary>
    public DropOutcome JudgeDrop(MergeItem source, MergeItem target, MergeItemData dragged, GuideType step)
    {
        if (target == source) return DropOutcome.Refused;
        var other = target.mCurrentData;
        if (other is not null && other.mLevel == dragged.mLevel && other.mLevel < mMaxLevel) return DropOutcome.Merge;
        if (step != GuideType.FirstMove) return DropOutcome.Swap;
        return mBuildingBoardItems.Count > 0 && target == mBuildingBoardItems[0] ? DropOutcome.SwapEndsFirstMove : DropOutcome.Refused;
    }

    /// <summary>The tutorial step the drop rule heeds now.</summary>
    private static GuideType ShowingStep(GuideManager? guide) => guide is { isOnGuide: true } ? guide.mCurrentType : GuideType.None;

    private static GuideManager? PresentGuide()
    {
        var guide = UIManager.Instance.mGuide;
        return guide.Exists() ? guide : null;
    }

    /// <summary>Outlines every open slot by what it would do with the dragged piece, and lights the one under <paramref name="screenPosition"/>.</summary>
    private void ShowTargets(Vector2 screenPosition)
    {
        var source = _hitItem;
        var dragged = source?.mCurrentData;
        if (source is null || dragged is null) return;
        var step = ShowingStep(PresentGuide());
        var under = SlotUnder(screenPosition, source);
        _litSlot = null;
        MarkArea(mChessBoardItems, source, dragged, step, under);
        MarkArea(mBuildingBoardItems, source, dragged, step, under);
        _targetsShown = true;
    }

    private void MarkArea(List<MergeItem> slots, MergeItem source, MergeItemData dragged, GuideType step, MergeItem? under)
    {
        foreach (var slot in slots)
        {
            if (slot.mOutline is not { } outline) continue;
            var mark = slot.GameObject.ActiveInHierarchy ? MarkOf(JudgeDrop(source, slot, dragged, step), slot) : SlotMark.None;
            var lit = mark != SlotMark.None && slot == under;
            if (lit) _litSlot = slot;
            if (outline.Mark != mark || outline.IsLit != lit) outline.Show(mark, lit);
        }
    }

    private static SlotMark MarkOf(DropOutcome outcome, MergeItem slot) => outcome switch
    {
        DropOutcome.Merge => SlotMark.Merge,
        DropOutcome.Refused => SlotMark.None,
        _ => slot.mCurrentData is null ? SlotMark.Open : SlotMark.Swap,
    };

    /// <summary>Every outline off; nothing is dragged.</summary>
    private void HideTargets()
    {
        if (!_targetsShown) return;
        _targetsShown = false;
        _litSlot = null;
        foreach (var slot in mChessBoardItems) slot.mOutline?.Show(SlotMark.None);
        foreach (var slot in mBuildingBoardItems) slot.mOutline?.Show(SlotMark.None);
    }

    /// <summary>The slot under <paramref name="screenPosition"/> (where a drop would land): the board's first hit other than the source.</summary>
    private MergeItem? SlotUnder(Vector2 screenPosition, MergeItem? source)
    {
        _ray = World.UI.ScreenToWorld(screenPosition);
        World.Physics2D.RaycastAll(_ray, Vector2.Zero, CastDistance, ChessMask, _hits);
        return FirstOtherSlot(source);
    }

    /// <summary>The open slot whose box is nearest <paramref name="point"/> (world) within reach that would take the piece; null when none is.</summary>
    private MergeItem? NearestTarget(Vector2 point, MergeItem source, MergeItemData dragged, GuideType step)
    {
        MergeItem? best = null;
        var bestDistance = MissReach;
        foreach (var area in (ReadOnlySpan<List<MergeItem>>)[mChessBoardItems, mBuildingBoardItems])
        foreach (var slot in area)
        {
            if (!slot.GameObject.ActiveInHierarchy || slot.GameObject.GetComponent<BoxCollider2D>() is not { } box) continue;
            if (JudgeDrop(source, slot, dragged, step) == DropOutcome.Refused) continue;
            var b = box.Bounds;
            var distance = Vector2.Distance(point, Vector2.Clamp(point, b.Min, b.Max));
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = slot;
        }
        return best;
    }
}
