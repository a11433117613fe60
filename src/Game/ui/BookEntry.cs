using Engine;

/// <summary>
/// What one line of the soldier book shows: a figure (dark for a soldier not yet seen), a coloured name and two lines,
/// and for a soldier its level (0 for an enemy) for the colour-blind-safe badge.
/// </summary>
public sealed record BookEntry(string FigureKey, bool Dark, string Name, Color NameColour, Color NameOutline, string Stats, string Skill, int Level = 0);
