using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The template piece: its point is the soldier's feet; a ring for the mouse's hover, its "LV" label and the level's
/// badge for the colour-blind-safe mode.
/// </summary>
public static class PieceTemplate
{
    public static MergeItemData Build(RectTransform parent)
    {
        // Anchored at its feet too: a piece at anchored position zero in a slot stands on the slot's point.
        var root = Node(parent, "Item", new Vector2(150, 150)).Anchor(0.5f, 0f);
        var piece = root.AddComponent<MergeItemData>();
        piece.mHoverMark = Picture(root.Transform, "Hover", BoardArt.HoverRing, BoardArt.HoverRing.Size, new Vector2(0, 0));
        piece.mHoverMark.GameObject.Anchor(0.5f, 0f);
        piece.mHoverMark.Transform.Pivot = new Vector2(0.5f, 0.5f);
        piece.mHoverMark.Enabled = false;
        var label = Label(root.Transform, "LevelText", "LV1", 30f, new Vector2(80, 36));
        label.GameObject.Anchor(0f, 1f);
        label.Transform.AnchoredPosition = new Vector2(8f, -12f);
        label.OutlineWidth = 3f;
        piece.mLevelText = label;
        piece.mBadge = LevelBadgeTemplate.Build(root.Transform, 54f, new Vector2(-4f, -8f));
        piece.mBadge.GameObject.Anchor(1f, 1f);
        return piece;
    }
}
