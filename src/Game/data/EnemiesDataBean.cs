/// <summary>One character kind: soldiers, heroes, enemies and bosses all use this row.</summary>
[Serializable]
public class EnemiesDataBean
{
    public int id;
    public string name = string.Empty;
    public string des = string.Empty;
    public float health;
    public float attackBase;
    public float criticalRate;
    public float criticalDamage;
    public float speed;
    // Skill ids separated by commas.
    public string skill = string.Empty;
    public int type;
}
