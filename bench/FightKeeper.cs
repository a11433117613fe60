using KivBaseCore;

namespace Bench;

/// <summary>
/// Arms every building the game brings, so that a run that goes on into other levels and themes keeps
/// fighting, and keeps it standing, so that the fight never stops at a defeat.
/// </summary>
public sealed class FightKeeper : BaseBehaviour
{
    public int[] Levels = [];
    private CharacterBuilding? _armed;

    protected override void Update()
    {
        var building = GameManager.Instance.mCurrentBuilding;
        if (building is null) return;
        if (building != _armed)
        {
            _armed = building;
            FightSetup.Arm(building, Levels);
        }
        building.health = building.mMaxHealth;
    }
}
