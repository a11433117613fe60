/// <summary>A curved flight like an arrow's; only its look differs.</summary>
public sealed class SkillElepharrow : SkillArrow;
