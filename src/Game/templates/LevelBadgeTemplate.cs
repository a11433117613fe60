using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>A level badge: the shape with the number on it, white with a dark outline.</summary>
public static class LevelBadgeTemplate
{
    public static LevelBadge Build(RectTransform parent, float size, Vector2 at)
    {
        var shape = Picture(parent, "LevelBadge", null, new Vector2(size, size), at);
        var badge = shape.GameObject.AddComponent<LevelBadge>();
        badge.mShape = shape;
        var number = Label(shape.Transform, "Number", "", size * 0.5f, new Vector2(size, size));
        number.OutlineColor = new Color(0f, 0f, 0f, 0.9f);
        number.OutlineWidth = size * 0.06f;
        badge.mNumber = number;
        return badge;
    }
}
