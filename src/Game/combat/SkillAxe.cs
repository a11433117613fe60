using Engine;

/// <summary>A spinning axe: flies like an arrow, and vanishes without a hit once its target is gone from the field.</summary>
public class SkillAxe : SkillArrow
{
    protected override bool TargetGone() => !_target.Exists() || !_target.GameObject.ActiveInHierarchy;
}
