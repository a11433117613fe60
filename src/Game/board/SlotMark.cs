/// <summary>What a slot would do with the piece being dragged, as its outline shows it.</summary>
public enum SlotMark
{
    /// <summary>It cannot take the piece (or nothing is dragged): no outline.</summary>
    None,
    /// <summary>It holds a piece of another level: the two would swap.</summary>
    Swap,
    /// <summary>It is empty: the piece would move there.</summary>
    Open,
    /// <summary>It holds a piece of the same level: the two would merge.</summary>
    Merge,
}
