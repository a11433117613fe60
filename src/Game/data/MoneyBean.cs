/// <summary>One weighted entry of the money table.</summary>
[Serializable]
public class MoneyBean
{
    public int id;
    public string name = string.Empty;
    public int Value;
    public int Weight;
}
