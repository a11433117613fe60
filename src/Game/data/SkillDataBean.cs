/// <summary>One skill: a melee blow, a projectile or a damage-over-time carrier.</summary>
[Serializable]
public class SkillDataBean
{
    public int ID;
    // Projectile template and pool key; empty for a plain melee blow.
    public string name = string.Empty;
    public float damage_rate;
    public float cd;
    public float duration;
    public string des = string.Empty;
    public float damage_dur;
    public int isRange;
    public int isSuper;
    public float animation_speed;
    public float fire_damage_rate;
    public int isIntoxication;
}
