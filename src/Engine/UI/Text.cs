using System.Numerics;

namespace Engine;

/// <summary>A label laid out in its rect, in the host's font.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 36f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;

    /// <summary>The size the text takes in the host's font.</summary>
    public Vector2 PreferredSize => World.TextMeasurer.Measure(Value, FontSize);

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0f || Value.Length == 0) return;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Transform = transform,
            Rect = Transform.Rect,
            Color = color,
            Text = Value,
            FontSize = FontSize,
            Align = Alignment,
            // The outline fades with the text, so a fading label leaves no outline behind.
            OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A),
            OutlineWidth = OutlineWidth,
        });
    }
}
