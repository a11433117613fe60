/// <summary>One level; level n is the row at position n - 1 and its id is n.</summary>
[Serializable]
public class LevelBean
{
    public int id;
    public string name = string.Empty;
    public int Theme;
    public float Rate;
    public float ATTRate;
    public int IsBOSS;
    public string BossName = string.Empty;
}
