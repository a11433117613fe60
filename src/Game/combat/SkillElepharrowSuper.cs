using KivBaseCore;

/// <summary>The heavy elephant arrow: flies like an arrow and strikes with its own impact effect.</summary>
public sealed class SkillElepharrowSuper : SkillArrow
{
    public override void PlayEffect() => RequestEffect(EffctType.effect_shibing_pgdiaoshitou, null, 0);

    public override void OnFireEnd()
    {
        PlayEffect();
        base.OnFireEnd();
    }
}
