using System.Numerics;
using Engine;
using KivBaseCore;

namespace Bench;

/// <summary>
/// Keeps a level's crowd at its size: each enemy that falls is followed by a new one walking in from the right,
/// a copy of the same kind taken from the pool (the fallen go back to it once their death is long over, as a
/// level's do when it ends). Counts the enemies alive.
/// </summary>
public sealed class Crowd(int size)
{
    // As long as the level waits before reusing a fallen enemy: nothing still aims at it by then.
    private const double ReuseAfterSeconds = 5;
    private const float EntryX = 750f;

    private readonly List<CharacterBase> _gone = new();
    private int _next;
    private long _aliveSum;
    private int _samples;

    public int MaxAlive { get; private set; }

    public double MeanAlive => _samples == 0 ? 0 : (double)_aliveSum / _samples;

    public void ResetCounts()
    {
        _aliveSum = 0;
        _samples = 0;
        MaxAlive = 0;
    }

    /// <summary>Between frames: counts the living, hands the long dead back and sends in their followers.</summary>
    public void Keep(World world)
    {
        if (UIManager.Instance.mMain?.CurrentLevel is not { mLayout: { } layout } level) return;
        var alive = 0;
        _gone.Clear();
        foreach (var enemy in level.mEnemies)
        {
            if (!enemy.Exists()) _gone.Add(enemy);
            else if (!enemy.IsDying) alive++;
            else if (enemy.DeathEndedAt >= 0 && world.Time.Time - enemy.DeathEndedAt >= ReuseAfterSeconds)
            {
                world.Pool.Return(enemy.GameObject);
                _gone.Add(enemy);
            }
        }
        foreach (var enemy in _gone) level.mEnemies.Remove(enemy);
        _aliveSum += alive;
        _samples++;
        MaxAlive = Math.Max(MaxAlive, alive);
        for (; alive < size; alive++)
        {
            var kind = layout.Enemies[_next++ % layout.Enemies.Count];
            level.Reinforce(kind with { Position = new Vector2(EntryX + _next % 7 * 30f, kind.Position.Y) });
        }
    }
}
