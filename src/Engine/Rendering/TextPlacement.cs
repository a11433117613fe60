namespace Engine;

/// <summary>
/// Where aligned text sits in its rect (y up). One rule for the labels that lay out their own runs and for
/// the host that draws text, so that a line is drawn where it was laid out.
/// </summary>
public static class TextPlacement
{
    /// <summary>The y of the top edge of a block of text <paramref name="blockHeight"/> tall.</summary>
    public static float BlockTop(RectF rect, TextAlign align, float blockHeight) => ((int)align / 3) switch
    {
        0 => rect.Y + rect.Height,
        1 => rect.Y + (rect.Height + blockHeight) * 0.5f,
        _ => rect.Y + blockHeight,
    };

    /// <summary>The x where a line of <paramref name="lineWidth"/> starts.</summary>
    public static float LineLeft(RectF rect, TextAlign align, float lineWidth) => ((int)align % 3) switch
    {
        0 => rect.X,
        1 => rect.X + (rect.Width - lineWidth) * 0.5f,
        _ => rect.X + rect.Width - lineWidth,
    };
}
