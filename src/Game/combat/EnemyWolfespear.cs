/// <summary>An enemy kind that starts its attack the inherited way.</summary>
public sealed class EnemyWolfespear : EnemyNormal
{
    public override void BeginAttack() => base.BeginAttack();
}
