using System.Numerics;
using Engine;

namespace Autoplay;

/// <summary>Where things stand on the screen (origin lower left), for a finger to touch them.</summary>
public static class ScreenPoints
{
    /// <summary>The middle of a board slot's box, where the drag's ray finds it.</summary>
    public static Vector2 Of(World world, MergeItem slot)
    {
        var bounds = slot.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        return world.UI.WorldToScreen(bounds.Min + bounds.Size * 0.5f);
    }

    /// <summary>The middle of a rect, wherever it is now.</summary>
    public static Vector2 Of(World world, RectTransform target)
    {
        var rect = target.Rect;
        var middle = target.TransformPoint(new Vector3(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f));
        return world.UI.WorldToScreen(new Vector2(middle.X, middle.Y));
    }
}
