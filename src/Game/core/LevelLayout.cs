using Engine;

/// <summary>A level's enemies in the order of its file, and the order they are drawn in; shared by every copy of the level.</summary>
public sealed class LevelLayout : IAsset
{
    public LevelLayout(IReadOnlyList<EnemyPlacement> enemies)
    {
        Enemies = enemies;
        // Those standing higher on the path are farther away: drawn first, behind the others.
        DrawOrder = Enumerable.Range(0, enemies.Count).OrderByDescending(i => enemies[i].Position.Y).ToArray();
    }

    public IReadOnlyList<EnemyPlacement> Enemies { get; }

    /// <summary>Indices into <see cref="Enemies"/>, farthest first.</summary>
    public IReadOnlyList<int> DrawOrder { get; }
}
