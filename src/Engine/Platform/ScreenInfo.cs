namespace Engine;

/// <summary>The game view in canvas units: always 1080 wide, as tall as the view's shape says.</summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public float Width => ReferenceWidth;

    public float Height { get; private set; } = ReferenceHeight;

    /// <summary>
    /// Room a window wider than the view leaves on each side of it, in canvas units (0 when there is none). Only
    /// canvases that draw beside the view (<see cref="Canvas.DrawsBesideView"/>) reach into it.
    /// </summary>
    public float SideWidth { get; private set; }

    public void SetSideWidth(float units)
    {
        if (!(units >= 0f) || !float.IsFinite(units)) throw new ArgumentOutOfRangeException(nameof(units));
        SideWidth = units;
    }

    /// <summary>
    /// How large the player wants the view in its window, as a share of the size that fits it (1 when untouched).
    /// The host keeps the view inside its window, so it may show it smaller than asked: see <see cref="ViewScale"/>.
    /// </summary>
    public float InterfaceScale { get; private set; } = 1f;

    /// <summary>The share the host shows the view at: the asked one, or less where the window has no room for it.</summary>
    public float ViewScale { get; private set; } = 1f;

    public void SetInterfaceScale(float scale)
    {
        if (!(scale > 0f) || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale));
        InterfaceScale = ViewScale = scale;
    }

    /// <summary>Set by the host each frame: the share of the fitted size it shows the view at.</summary>
    public void SetViewScale(float scale)
    {
        if (!(scale > 0f) || !float.IsFinite(scale)) throw new ArgumentOutOfRangeException(nameof(scale));
        ViewScale = scale;
    }

    /// <summary>Sets the view's shape (height divided by width).</summary>
    public void SetAspect(float heightOverWidth)
    {
        if (!(heightOverWidth > 0f) || !float.IsFinite(heightOverWidth)) throw new ArgumentOutOfRangeException(nameof(heightOverWidth));
        Height = ReferenceWidth * heightOverWidth;
    }
}
