/// <summary>Press animation of a button.</summary>
public enum ButtonType
{
    None = 0,
    Animated = 1,
    TouchUpSideDownAnimated = 2,
}
