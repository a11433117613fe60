using Engine;

/// <summary>What one line of the soldier book shows: a figure (dark for a soldier not yet seen), a coloured name and two lines.</summary>
public sealed record BookEntry(string FigureKey, bool Dark, string Name, Color NameColour, Color NameOutline, string Stats, string Skill);
