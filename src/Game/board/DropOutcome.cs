/// <summary>What releasing the dragged piece over a slot does.</summary>
public enum DropOutcome
{
    /// <summary>The slot does not take it: the piece goes home.</summary>
    Refused,
    /// <summary>The two pieces (or the piece and the empty slot) change places.</summary>
    Swap,
    /// <summary>A swap onto the first building slot that ends the tutorial's move step.</summary>
    SwapEndsFirstMove,
    /// <summary>The two merge into one of the next level in the target's slot.</summary>
    Merge,
}
