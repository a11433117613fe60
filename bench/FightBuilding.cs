namespace Bench;

/// <summary>The building the bench's fights are held against until the scene has its own: it takes the blows and never falls.</summary>
public sealed class FightBuilding : CharacterBase
{
    public override bool isCanBecomeTarget => health > 0f;

    public override void Attacked(DamageInfoModel damage)
    {
        base.Attacked(damage);
        health = 1e9f;
    }
}
