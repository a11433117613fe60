using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>The board's input routine: pick a piece under touch 0, let it follow, drop it to merge, swap or move.</summary>
public sealed partial class MergeManager
{
    private const float CastDistance = 20f;

    // The board is looked at straight on: a ray through a touch is the canvas point under it, cast along no direction.
    private Vector2 _ray;
    private MergeItem? _hitItem;
    private bool _isOnDrag;
    private readonly List<RaycastHit2D> _hits = new();
    private Vector2 _pos;
    private MergeItemData? _hovered;

    private static int ChessMask => LayerTable.MaskOf(LayerInfo.Chess);

    /// <summary>A piece is being dragged.</summary>
    public bool IsOnDrag => _isOnDrag;

    protected override void Update()
    {
        var guide = PresentGuide();
        if (!(GameManager.Instance.currentGameType == GameType.Gameing || guide is null || guide.isOnGuide))
        {
            if (_hitItem?.mCurrentData is not null && _isOnDrag) SendBack(_hitItem.mCurrentData);
            Hover(null);
            HideTargets();
            return;
        }
        var input = World.Input;
        var touching = input.TouchCount > 0;
        var touch = touching ? input.GetTouch(0) : default;
        if (touching && touch.Phase == TouchPhase.Began && !_isOnDrag) Pick(touch.Position);
        if (!_isOnDrag)
        {
            Hover(touching ? null : PieceUnder(input.PointerPosition));
            HideTargets();
            return;
        }
        if (touching && touch.Phase is TouchPhase.Moved or TouchPhase.Stationary && !Follow(touch.Position)) return;
        if (touching && touch.Phase == TouchPhase.Ended) Drop(touch.Position, guide);
        else if (_isOnDrag) ShowTargets(touching ? touch.Position : input.PointerPosition);
    }

    private void Pick(Vector2 screenPosition)
    {
        _hitItem = SlotUnder(screenPosition, null);
        var piece = _hitItem?.mCurrentData;
        if (piece is null || mBg is null) return;
        Hover(null);
        if (piece.Transform.Parent != mBg) piece.Transform.SetParent(mBg, worldPositionStays: true);
        _isOnDrag = true;
        piece.BeginMove();
        piece.Transform.SetAsLastSibling();
        ShowTargets(screenPosition);
    }

    /// <summary>The dragged piece goes where the finger is; false when it is gone and the drag has ended.</summary>
    private bool Follow(Vector2 screenPosition)
    {
        var piece = _hitItem?.mCurrentData;
        if (!piece.Exists() || mBg is null)
        {
            _isOnDrag = false;
            HideTargets();
            return false;
        }
        _pos = mBg.WorldToLocal(World.UI.ScreenToWorld(screenPosition));
        piece.Transform.LocalPosition = new Vector3(_pos.X, _pos.Y, 0f);
        return true;
    }

    private void Drop(Vector2 screenPosition, GuideManager? guide)
    {
        var source = _hitItem;
        var dragged = source?.mCurrentData;
        HideTargets();
        if (source is null || dragged is null)
        {
            EndDrag();
            return;
        }
        var target = SlotUnder(screenPosition, source);
        if (target is null)
        {
            // Released just beside a slot that would have taken it: that slot blinks, so the next drop finds it.
            var missed = _hits.Count == 0 ? NearestTarget(_ray, source, dragged, ShowingStep(guide)) : null;
            SendBack(dragged);
            missed?.mOutline?.FlashMissed();
            return;
        }
        var other = target.mCurrentData;
        switch (JudgeDrop(source, target, dragged, ShowingStep(guide)))
        {
            case DropOutcome.Merge:
                if (ShowingStep(guide) == GuideType.Merge) GameEvent.OnGuideEnd?.Invoke(GuideType.Merge);
                other!.Merge();
                source.SetChangeItemInfo(null);
                _itemDatas.Remove(dragged);
                dragged.DestoryItem();
                EndDrag();
                break;
            case DropOutcome.Swap:
                Swap(source, target, dragged, other);
                break;
            case DropOutcome.SwapEndsFirstMove:
                Swap(source, target, dragged, other);
                GameEvent.OnGuideEnd?.Invoke(GuideType.FirstMove);
                break;
            default:
                SendBack(dragged);
                target.mOutline?.FlashRefused();
                break;
        }
    }

    /// <summary>
    /// The first of this board's slots among the hits other than the source; later hits are not looked at. In the
    /// frame a new theme's board takes over, the old scene's slots are still there under the same points.
    /// </summary>
    private MergeItem? FirstOtherSlot(MergeItem? source)
    {
        foreach (var hit in _hits)
        {
            var slot = hit.Collider!.GameObject.GetComponent<MergeItem>();
            if (slot is null || slot == source || !(mChessBoardItems.Contains(slot) || mBuildingBoardItems.Contains(slot))) continue;
            return slot;
        }
        return null;
    }

    private void Swap(MergeItem source, MergeItem target, MergeItemData dragged, MergeItemData? other)
    {
        target.SetChangeItemInfo(dragged);
        source.SetChangeItemInfo(other);
        EndDrag();
    }

    private void SendBack(MergeItemData dragged)
    {
        if (_hitItem is not null && dragged.Transform.Parent is { } space) dragged.MoveBack(_hitItem.LocalPositionIn(space));
        EndDrag();
    }

    private void EndDrag()
    {
        _hitItem = null;
        _isOnDrag = false;
    }

    /// <summary>The piece on the slot under a screen point, or null.</summary>
    private MergeItemData? PieceUnder(Vector2 screenPosition)
    {
        return SlotUnder(screenPosition, null)?.mCurrentData;
    }

    /// <summary>Only the piece under the resting mouse shows that it can be picked up.</summary>
    private void Hover(MergeItemData? piece)
    {
        if (piece == _hovered) return;
        if (_hovered.Exists()) _hovered.SetHover(false);
        _hovered = piece;
        piece?.SetHover(true);
    }
}
