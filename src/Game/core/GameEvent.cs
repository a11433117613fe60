using KivBaseCore;

/// <summary>
/// The event hub through which subsystems that do not call each other meet. Handlers run in the
/// order they were added; raising an event nobody listens to does nothing.
/// </summary>
public static class GameEvent
{
    public static Action<double>? OnUserCoinChanged;
    public static Action<int>? OnUserDiamondChanged;
    public static Action<int>? OnUserBuildingLevelChanged;
    public static Action<int>? OnLevleFailded;
    public static Action<CharacterBase>? OnEnemyIsDead;
    public static Action<Dictionary<string, object>>? OnCharacterGetAttack;
    public static Action<object>? OnGetCoinOrDiamondKey;
    public static Action<object>? OnMerge;
    public static Action<BossTresureModel>? OnBossDead;
    public static Action<GuideType>? OnGuideBegin;
    public static Action<GuideType>? OnGuideEnd;

    /// <summary>Forgets every handler (a new game in the same process, tests).</summary>
    public static void Clear()
    {
        OnUserCoinChanged = null;
        OnUserDiamondChanged = null;
        OnUserBuildingLevelChanged = null;
        OnLevleFailded = null;
        OnEnemyIsDead = null;
        OnCharacterGetAttack = null;
        OnGetCoinOrDiamondKey = null;
        OnMerge = null;
        OnBossDead = null;
        OnGuideBegin = null;
        OnGuideEnd = null;
    }
}
