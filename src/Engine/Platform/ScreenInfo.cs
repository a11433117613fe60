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

    /// <summary>Sets the view's shape (height divided by width).</summary>
    public void SetAspect(float heightOverWidth)
    {
        if (!(heightOverWidth > 0f) || !float.IsFinite(heightOverWidth)) throw new ArgumentOutOfRangeException(nameof(heightOverWidth));
        Height = ReferenceWidth * heightOverWidth;
    }
}
