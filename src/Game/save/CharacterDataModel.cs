namespace KivBaseCore;

/// <summary>One saved soldier and the slot it stood on.</summary>
public class CharacterDataModel
{
    public int Level = 1;
    public int Position;
    // 0 = chess board, 1 = building (the values of MergeItemType).
    public int PositionType;
}
