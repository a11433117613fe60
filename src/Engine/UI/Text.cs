using System.Numerics;

namespace Engine;

/// <summary>
/// A label laid out in its rect, in the host's font. Sprite tags (<c>&lt;sprite="set" name="sprite"&gt;</c>)
/// in the text draw that sprite of the world's catalogue inline, one font size tall, in its own colours
/// faded with the label; such a text is laid out on one line.
/// </summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 36f;
    public TextAlign Alignment = TextAlign.MiddleCenter;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;

    private string? _runsOf;
    private RichTextRuns? _runs;
    private string? _reportedMissing;

    /// <summary>The size the text takes in the host's font.</summary>
    public Vector2 PreferredSize => Runs() is { } runs
        ? new Vector2(RunsWidth(runs), FontSize)
        : World.TextMeasurer.Measure(Value, FontSize);

    internal override void Emit(DrawList list, in Matrix3x2 transform, float alpha)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f || Value.Length == 0) return;
        if (Runs() is { } runs)
        {
            EmitRuns(list, transform, color, runs);
            return;
        }
        list.Add(TextCommand(transform, Transform.Rect, Value, color, Alignment));
    }

    private RichTextRuns? Runs()
    {
        if (!ReferenceEquals(_runsOf, Value))
        {
            _runsOf = Value;
            _runs = RichTextRuns.Of(Value);
        }
        return _runs;
    }

    private void EmitRuns(DrawList list, in Matrix3x2 transform, Color color, RichTextRuns runs)
    {
        var rect = Transform.Rect;
        var size = FontSize;
        var x = TextPlacement.LineLeft(rect, Alignment, RunsWidth(runs));
        var bottom = TextPlacement.BlockTop(rect, Alignment, size) - size;
        var tint = Color.White.WithAlpha(color.A);
        var all = runs.Runs;
        for (var i = 0; i < all.Count; i++)
        {
            var run = all[i];
            var width = RunWidth(run, out var sprite);
            var box = new RectF(x, bottom, width, size);
            if (run.Text is { } text) list.Add(TextCommand(transform, box, text, color, TextAlign.MiddleLeft));
            else if (sprite is not null) list.Add(new DrawCommand { Kind = DrawKind.Sprite, Transform = transform, Rect = box, Color = tint, Sprite = sprite });
            x += width;
        }
    }

    private float RunsWidth(RichTextRuns runs)
    {
        var width = 0f;
        var list = runs.Runs;
        for (var i = 0; i < list.Count; i++) width += RunWidth(list[i], out _);
        return width;
    }

    private float RunWidth(in RichTextRuns.Run run, out Sprite? sprite)
    {
        sprite = null;
        if (run.Text is { } text) return World.TextMeasurer.Measure(text, FontSize).X;
        sprite = World.Sprites.Find(run.SpriteSet!, run.SpriteName!);
        if (sprite is null)
        {
            ReportMissing(run);
            return 0f;
        }
        return sprite.Size.Y > 0f ? FontSize * sprite.Size.X / sprite.Size.Y : 0f;
    }

    private void ReportMissing(in RichTextRuns.Run run)
    {
        // Once per text shown, not once per frame.
        if (ReferenceEquals(_reportedMissing, Value)) return;
        _reportedMissing = Value;
        Log.Error($"text {GameObject.Name}: no sprite \"{run.SpriteName}\" in the sprite set \"{run.SpriteSet}\"; it is left out");
    }

    private DrawCommand TextCommand(in Matrix3x2 transform, RectF rect, string text, Color color, TextAlign align) => new()
    {
        Kind = DrawKind.Text,
        Transform = transform,
        Rect = rect,
        Color = color,
        Text = text,
        FontSize = FontSize,
        Align = align,
        // The outline fades with the text, so a fading label leaves no outline behind.
        OutlineColor = OutlineColor.WithAlpha(OutlineColor.A * color.A),
        OutlineWidth = OutlineWidth,
    };
}
