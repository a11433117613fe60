/// <summary>The side of a speech bubble its tail sticks out of, towards what the bubble speaks about.</summary>
public enum BubbleTail
{
    Down,
    Left,
}
