using System.Numerics;
using Engine;

namespace Game.Tests.Fixtures;

/// <summary>Where things are drawn, in world units: a sprite's painted shapes (not its box's margins), a rect, an object's pictures.</summary>
public static class DrawnBounds
{
    /// <summary>The painted part of <paramref name="image"/>, mapped from its sprite's box onto the image's rect.</summary>
    public static RectF Of(Image image)
    {
        var rect = image.Transform.Rect;
        var box = image.Sprite is { } sprite ? Painted(sprite) : new RectF(0, 0, 1, 1);
        var size = image.Sprite?.Size ?? Vector2.One;
        var local = new RectF(rect.X + box.X / size.X * rect.Width, rect.Y + box.Y / size.Y * rect.Height,
            box.Width / size.X * rect.Width, box.Height / size.Y * rect.Height);
        return Of(image.Transform.LocalToWorldMatrix, local);
    }

    public static RectF Of(RectTransform t) => Of(t.LocalToWorldMatrix, t.Rect);

    /// <summary>Every visible picture under <paramref name="root"/>, itself included, but <paramref name="except"/>.</summary>
    public static RectF Pictures(RectTransform root, Func<Image, bool>? except = null)
    {
        var images = root.GameObject.GetComponentsInChildren<Image>()
            .Where(i => i.Enabled && i.GameObject.ActiveInHierarchy && i.Sprite is not null && i.Color.A > 0f && except?.Invoke(i) != true)
            .Select(Of).ToList();
        return images.Count == 0 ? default : images.Aggregate(Union);
    }

    public static RectF Union(RectF a, RectF b) =>
        RectF.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    public static bool Overlap(RectF a, RectF b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    public static RectF Offset(RectF r, Vector2 by) => new(r.X + by.X, r.Y + by.Y, r.Width, r.Height);

    private static RectF Of(Matrix3x2 m, RectF r)
    {
        Span<Vector2> corners = [r.Min, r.Max, new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The box the sprite's shapes cover (lines widened by half their width), in the sprite's own units.</summary>
    private static RectF Painted(Sprite sprite)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in sprite.Art.Shapes)
        {
            if (shape.Points.Count == 0)
            {
                min = Vector2.Min(min, shape.Bounds.Min);
                max = Vector2.Max(max, shape.Bounds.Max);
                continue;
            }
            var grow = new Vector2(shape.LineWidth * 0.5f);
            foreach (var p in shape.Points)
            {
                min = Vector2.Min(min, p - grow);
                max = Vector2.Max(max, p + grow);
            }
        }
        return min.X > max.X ? new RectF(0, 0, sprite.Size.X, sprite.Size.Y) : RectF.FromMinMax(min, max);
    }
}
