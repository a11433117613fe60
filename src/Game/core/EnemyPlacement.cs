using System.Numerics;
using Engine;

/// <summary>One enemy of a level's layout: the character template it is a copy of, and what the layout sets on the copy.</summary>
public sealed record EnemyPlacement(GameObject Template, string Name, int Id, CharacterType Type, int Coins, Vector2 Position);
