/// <summary>One purchase: the n-th soldier bought, counted from 0, uses the row at position n.</summary>
[Serializable]
public class StoneEconomyBean
{
    public int id;
    public float Cost;
    public int Level;
}
