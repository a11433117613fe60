using System.Numerics;
using Engine;

/// <summary>
/// Builds the bones of a skeletal figure: empty, zero-sized nodes whose origin is the joint, so that every
/// child is placed relative to the joint and turns about it.
/// </summary>
public static class FigureKit
{
    public static RectTransform Bone(RectTransform parent, string name, Vector2 at, float rotation = 0f)
    {
        var t = new GameObject(parent.World, name, parent).Transform;
        t.SizeDelta = Vector2.Zero;
        t.AnchoredPosition = at;
        t.Rotation = rotation;
        return t;
    }

    /// <summary>A picture with its joint at <paramref name="pivot"/> (0..1 of its box), standing at <paramref name="at"/>.</summary>
    public static Image Part(RectTransform parent, string name, Sprite sprite, Vector2 pivot, Vector2 at, float rotation = 0f)
    {
        var go = new GameObject(parent.World, name, parent);
        var t = go.Transform;
        t.SizeDelta = sprite.Size;
        t.Pivot = pivot;
        t.AnchoredPosition = at;
        t.Rotation = rotation;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }
}
