using KivBaseCore;

/// <summary>A fighter on the battlefield: soldier, enemy, boss or the building.</summary>
public abstract class CharacterBase : BaseBehaviour
{
    public float health;
    public float mMaxHealth;
}
