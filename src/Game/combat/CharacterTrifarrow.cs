/// <summary>A soldier kind; its look, skills and numbers come from its template and its table row.</summary>
public sealed class CharacterTrifarrow : CharacterArrow;
