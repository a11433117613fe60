/// <summary>A thrown hammer: flies like an axe.</summary>
public sealed class SkillPighammer : SkillAxe;
