/// <summary>One soldier level; level L is the row at position L - 1.</summary>
[Serializable]
public class SoldierDataBean
{
    public int id;
    public string name = string.Empty;
    public float attack_rate;
    // Character row id of the figure shown for this level.
    public int form;
    // Label colours as "r,g,b" with parts 0-255.
    public string colour = string.Empty;
    public string stroke = string.Empty;
    public string skeleton = string.Empty;
    public string SoldiersName = string.Empty;
}
