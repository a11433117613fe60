namespace Engine;

public enum DrawKind : byte
{
    /// <summary>A sprite stretched over the rect.</summary>
    Sprite,
    /// <summary>A solid rect in the colour.</summary>
    Rect,
    /// <summary>A text laid out in the rect.</summary>
    Text,
}
