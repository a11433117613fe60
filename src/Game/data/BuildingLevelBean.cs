/// <summary>One building level; level L is the row at position L - 1.</summary>
[Serializable]
public class BuildingLevelBean
{
    public int id;
    public int Health;
    public int HPR;
    public int MC;
    public int Slot;
    public int Point;
}
