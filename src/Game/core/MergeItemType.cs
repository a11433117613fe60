/// <summary>Where a slot lies; the numbers are also the saved position type.</summary>
public enum MergeItemType
{
    ChessBoard = 0,
    Building = 1,
}
