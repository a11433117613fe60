using KivBaseCore;

namespace Bench;

/// <summary>
/// Arms every board the game brings, so that a run that goes on into other levels and themes keeps fighting;
/// with <see cref="KeepStanding"/>, also keeps the building at full health, so that the fight never stops at a defeat.
/// </summary>
public sealed class FightKeeper : BaseBehaviour
{
    public int[] Levels = [];
    public bool KeepStanding;
    private MergeManager? _armed;

    protected override void Update()
    {
        var board = GameManager.Instance.mBoard;
        var building = GameManager.Instance.mCurrentBuilding;
        if (board is null || building is null) return;
        if (board != _armed)
        {
            _armed = board;
            FightSetup.Arm(board, Levels);
        }
        if (KeepStanding) building.health = building.mMaxHealth;
    }
}
