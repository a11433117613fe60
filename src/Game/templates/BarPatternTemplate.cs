using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// Puts a pattern of marks over a bar, about one every <see cref="Spacing"/> units along it: just above its fill,
/// under any text on the bar.
/// </summary>
public static class BarPatternTemplate
{
    private const float Spacing = 26f;

    public static BarPattern Add(Slider bar, Sprite mark)
    {
        var size = bar.Transform.SizeDelta;
        var count = Math.Max(2, (int)(size.X / Spacing));
        var pattern = bar.GameObject.AddComponent<BarPattern>();
        pattern.mBar = bar;
        var height = size.Y * 0.8f;
        var markSize = new Vector2(height * mark.Size.X / mark.Size.Y, height);
        var above = bar.FillRect?.GetSiblingIndex() + 1 ?? int.MaxValue;
        var marks = new Image[count];
        for (var i = 0; i < count; i++)
        {
            marks[i] = Picture(bar.Transform, "Mark" + (i + 1), mark, markSize);
            marks[i].GameObject.Anchor((i + 1f) / (count + 1f), 0.5f);
            marks[i].Transform.Pivot = new Vector2(0.5f, 0.5f);
            marks[i].Transform.SetSiblingIndex(above + i);
            marks[i].Enabled = false;
        }
        pattern.mMarks = marks;
        return pattern;
    }
}
