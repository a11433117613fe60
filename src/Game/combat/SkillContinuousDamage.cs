using KivBaseCore;

/// <summary>A marker component without behaviour.</summary>
public sealed class SkillContinuousDamage : BaseBehaviour;
