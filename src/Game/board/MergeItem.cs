using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One slot of the merge board, on the chess board or on the building: holds at most one piece, and shows
/// an idle effect while a building slot stands empty. Its collider on the "Chess" layer is what the drag finds.
/// </summary>
public sealed class MergeItem : BaseBehaviour
{
    public MergeItemType mCurrentType;
    public int mCurrentId;
    public MergeItemData? mCurrentData;
    public RectTransform? mEffect;
    public bool mIsLocked;
    public Image? mBg;
    public RectTransform? mNoticeHandPos;

    // Shown while a piece is dragged: whether and how this slot can take it.
    public SlotOutline? mOutline;

    protected override void Awake() => mBg = GameObject.GetComponent<Image>();

    /// <summary>Makes <paramref name="changeFrom"/> (or nothing) this slot's piece and sends it here.</summary>
    public void SetChangeItemInfo(MergeItemData? changeFrom)
    {
        mCurrentData = changeFrom;
        if (changeFrom is not null)
        {
            var parent = Transform.Parent;
            if (changeFrom.Transform.Parent != parent) changeFrom.Transform.SetParent(parent, worldPositionStays: true);
            changeFrom.mParent = this;
            changeFrom.mPositionType = (int)mCurrentType;
            changeFrom.mPosition = mCurrentId;
            changeFrom.MoveBack(Transform.LocalPosition);
        }
        CheckEffect();
    }

    /// <summary>An empty building slot shows its idle effect; a taken one hides it.</summary>
    public void CheckEffect()
    {
        if (mCurrentType != MergeItemType.Building || mEffect is null) return;
        if (mCurrentData is not null)
        {
            mEffect.GameObject.SetActive(false);
            return;
        }
        mEffect.GameObject.SetActive(true);
        KivEffictManager.instance.PlayEff(mEffect.GameObject);
    }

    /// <summary>
    /// This slot's place in the local space of <paramref name="space"/>: its local position when that is its own
    /// parent. A piece lifted into the board's drag layer goes home through this, whichever area it came from.
    /// </summary>
    public Vector3 LocalPositionIn(RectTransform space)
    {
        if (space == Transform.Parent) return Transform.LocalPosition;
        var p = space.InverseTransformPoint(Transform.Position);
        return new Vector3(p.X, p.Y, 0f);
    }
}
