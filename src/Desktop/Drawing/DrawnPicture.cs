using Engine;
using Desktop.Window;

namespace Desktop.Drawing;

/// <summary>
/// The last picture drawn while idle: the draw list, the view and the texts over it, so that an idle frame showing
/// exactly the same needs no drawing (with software rendering a frame's rasterising is most of an idle game's cost).
/// </summary>
internal sealed class DrawnPicture
{
    private DrawCommand[] _commands = new DrawCommand[512];
    private int _count = -1;
    private Letterbox _box;
    private string? _message;
    private string? _overlay;

    /// <summary>Forgets the picture, so that the next comparison finds it changed.</summary>
    public void Forget() => _count = -1;

    /// <summary>True when this picture is the one kept.</summary>
    public bool IsKept(DrawList list, Letterbox box, string? message, string? overlay)
    {
        var items = list.Items;
        var same = _count == items.Length && box == _box && message == _message && overlay == _overlay;
        for (var i = 0; same && i < items.Length; i++) same = Same(items[i], _commands[i]);
        return same;
    }

    /// <summary>Keeps this picture, the one being drawn.</summary>
    public void Keep(DrawList list, Letterbox box, string? message, string? overlay)
    {
        var items = list.Items;
        if (_commands.Length < items.Length) _commands = new DrawCommand[Math.Max(items.Length, _commands.Length * 2)];
        items.CopyTo(_commands);
        (_count, _box, _message, _overlay) = (items.Length, box, message, overlay);
    }

    private static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Transform == b.Transform && a.Rect == b.Rect && a.Color == b.Color
        && ReferenceEquals(a.Sprite, b.Sprite) && a.Grey == b.Grey && a.Text == b.Text && a.FontSize == b.FontSize
        && a.Align == b.Align && a.OutlineColor == b.OutlineColor && a.OutlineWidth == b.OutlineWidth;
}
