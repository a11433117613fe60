using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// Times the stretches of play with no enemy on the road, the waits between levels included: an enemy is on the
/// road while it lives and stands within the screen's width. Paused play (a dialog, a tutorial step, the ruin) does
/// not count, nor does it end a stretch.
/// </summary>
public sealed class RoadWatch(World world)
{
    private double _empty;
    private double _lastPlay = double.NaN;

    /// <summary>Call once a frame; returns the play seconds the road has been empty for (0 while an enemy is on it).</summary>
    public double Observe(LevelBase? level, GameType state)
    {
        var now = world.Time.RealTime;
        var step = double.IsNaN(_lastPlay) ? 0 : now - _lastPlay;
        _lastPlay = now;
        if (state is not (GameType.Gameing or GameType.GameEnd or GameType.None)) return _empty;
        if (level.Exists() && level!.mEnemies.Any(OnTheRoad)) return _empty = 0;
        return _empty += step;
    }

    private bool OnTheRoad(CharacterBase enemy) =>
        enemy.Exists() && enemy.GameObject.ActiveInHierarchy && !enemy.isDeaded && enemy.Transform.Position.X < world.Screen.Width / 2f;
}
