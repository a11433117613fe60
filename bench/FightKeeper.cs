using KivBaseCore;

namespace Bench;

/// <summary>
/// Arms every board the game brings, so that a run that goes on into other levels and themes keeps
/// fighting, and keeps it standing, so that the fight never stops at a defeat.
/// </summary>
public sealed class FightKeeper : BaseBehaviour
{
    public int[] Levels = [];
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
        building.health = building.mMaxHealth;
    }
}
