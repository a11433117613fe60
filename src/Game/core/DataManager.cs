/*
 * Reads the `Instance` of each service one after another in `InitAllData` and keeps the results in
 * public static fields, so they are shared by the whole process rather than held per world.
 * `Clear` empties the same fields, which makes the two methods a pair: a service added to one
 * needs its line in the other.
 */
namespace KivBaseCore;

/// <summary>Creates every data-table service in a known order and holds them.</summary>
public static class DataManager
{
    /// <summary>
    /// Null before `InitAllData` has run and again after `Clear`, so readers must allow for null.
    /// </summary>
    public static BuildingLevelManager? _BuildingLevelManager;
    public static EnemiesDataManager? _EnemiesDataManager;
    public static LevelManager? _LevelManager;
    public static MoneyManager? _MoneyManager;
    public static Sheet1Manager? _Sheet1Manager;
    public static SkillDataManager? _SkillDataManager;
    public static SoldierDataManager? _SoldierDataManager;
    public static StoneEconomyManager? _StoneEconomyManager;
    public static SDKManager? _SDKManager;
    public static GameManager? _gameManager;

    /// <summary>
    /// Runs top to bottom, with `GameManager` reached last; keep that order when adding a line,
    /// since reading an `Instance` may create the service.
    /// </summary>
    public static void InitAllData()
    {
        _BuildingLevelManager = BuildingLevelManager.Instance;
        _EnemiesDataManager = EnemiesDataManager.Instance;
        _LevelManager = LevelManager.Instance;
        _MoneyManager = MoneyManager.Instance;
        _Sheet1Manager = Sheet1Manager.Instance;
        _SkillDataManager = SkillDataManager.Instance;
        _SoldierDataManager = SoldierDataManager.Instance;
        _StoneEconomyManager = StoneEconomyManager.Instance;
        _SDKManager = SDKManager.Instance;
        _gameManager = GameManager.Instance;
    }

    /// <summary>Lets go of every service (a new game in the same process).</summary>
    public static void Clear()
    {
        // Drops only the references held here; nothing is destroyed or shut down by this method.
        _BuildingLevelManager = null;
        _EnemiesDataManager = null;
        _LevelManager = null;
        _MoneyManager = null;
        _Sheet1Manager = null;
        _SkillDataManager = null;
        _SoldierDataManager = null;
        _StoneEconomyManager = null;
        _SDKManager = null;
        _gameManager = null;
    }
}
