/// <summary>The side of a speech bubble its tail sticks out of, towards what the bubble speaks about.</summary>
public enum BubbleTail
{
    Down,
    /// <summary>Down, from near the bubble's left end: the bubble stands above and to the right of what it points at.</summary>
    DownLeft,
    Left,
    Right,
}
