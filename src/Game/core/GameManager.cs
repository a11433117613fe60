using Engine;

namespace KivBaseCore;

/// <summary>
/// The game's flow: the current state, the level being played and its kill count, the time scale, the
/// tuning record, and the pieces of the current scene that other parts reach through it.
/// </summary>
public sealed class GameManager : SingleBehaviour<GameManager>
{
    private static readonly GameConfigBean DefaultConfig = new();

    private GameConfigBean? _gameInitBean;
    private GameType _gameType = GameType.None;
    private LevelBean? _levelBean;
    private int _killCount;
    private int _totalCount;

    public float timeForADCD;

    /// <summary>The merge board of the current scene; set by the board when it is created.</summary>
    public MergeManager? mBoard;

    /// <summary>The building of the current scene; set by the building when it is created.</summary>
    public CharacterBuilding? mCurrentBuilding;

    /// <summary>The boss treasure controller of the current scene; set by it when it is created.</summary>
    public TursureManager? MCurrentTursureManager;

    /// <summary>The dragon and goblin offers of the current scene; set by their controller when it is created.</summary>
    public SceneAdManager? mSceneAdCtrl;

    /// <summary>The tuning record; its class defaults until the file has loaded.</summary>
    public GameConfigBean GameConfig => _gameInitBean ?? DefaultConfig;

    public bool IsConfigLoaded => _gameInitBean is not null;

    public GameType currentGameType => _gameType;

    public LevelBean? mLevelBean => _levelBean;

    public int KillCount => _killCount;

    public int TotalCount => _totalCount;

    protected override void Awake()
    {
        AssetLoadManager.LoadAssetAsync<GameConfigBean>(AddressPathConfig.GlobaleConfig, OnConfigLoaded);
        GameEvent.OnEnemyIsDead += OnEnemyDead;
    }

    protected override void OnDestroy() => GameEvent.OnEnemyIsDead -= OnEnemyDead;

    private void OnConfigLoaded(GameConfigBean? config)
    {
        if (config is null)
        {
            // A broken record has been reported already, and stops the start-up; only a missing one plays on.
            if (!StartupProblems.IsReported(AddressPathConfig.GlobaleConfig))
                Log.Error(AddressPathConfig.GlobaleConfig + ": tuning record missing; using the defaults");
            config = new GameConfigBean();
        }
        _gameInitBean = config;
        // The account may only be made once the level table is in; the first-launch coins wait for it.
        StartRoutine(GrantFirstLaunchCoins());
    }

    private IEnumerator<Wait> GrantFirstLaunchCoins()
    {
        while (!LevelManager.Instance.isLoadSuccess) yield return Wait.NextFrame;
        var user = UserInfoManager.Instance;
        while (!user.isInit) yield return Wait.NextFrame;
        if (user.mUserData.isFirstLoad != 0) yield break;
        user.AddMoney(GameConfig.FirstLauncherMoney);
        user.mUserData.isFirstLoad = 1;
    }

    protected override void Update()
    {
        if (timeForADCD > 0f) timeForADCD -= Time.DeltaTime;
    }

    public void SetGameState(GameType type, bool isSuccess = true)
    {
        _gameType = type;
        switch (type)
        {
            case GameType.None:
                _killCount = 0;
                _totalCount = 0;
                LoadScene(isSuccess);
                break;
            case GameType.Gameing:
                World.Time.TimeScale = GameConfig.Timescale;
                break;
            case GameType.GameEnd:
                OnGameEnd(true);
                break;
            case GameType.GameFailure:
                World.Time.TimeScale = 0f;
                World.Tweens.Delay(0.5f, () => UIManager.Instance.ShowUI<UIBase>(UIType.FailureUI, false, null)).SetRealTime();
                break;
            case GameType.GameFailureEnd:
                OnGameEnd(false);
                break;
        }
        PlayEvents.OnGameStateChanged?.Invoke(type);
    }

    public void NextLevel(bool isFiniesh)
    {
        if (isFiniesh)
        {
            UserInfoManager.Instance.NextLevel(1);
            // A won level is a save point: a crash later costs at most the level being played.
            UserInfoManager.Instance.SaveUserInfo();
        }
        SetGameState(GameType.None, isFiniesh);
        UIManager.Instance.TryCloseUI(UIType.FailureUI);
    }

    /// <summary>After a loss: the level goes on where it stopped, with its kills counted.</summary>
    public void Revive()
    {
        mCurrentBuilding?.Revive();
        UIManager.Instance.CloseUI(UIType.FailureUI);
        SetGameState(GameType.Gameing);
    }

    /// <summary>After a loss: back one level (level 1 replays itself). The state is left to the dialog and the new level.</summary>
    public void LastLevel()
    {
        _killCount = 0;
        _totalCount = 0;
        mCurrentBuilding?.BackLastLevel();
        var user = UserInfoManager.Instance;
        if (user.levelId > 1)
        {
            user.NextLevel(-1);
            _levelBean = ChooseRow(user.levelId);
            if (_levelBean is null) return;
        }
        else
        {
            var rows = LevelManager.Instance.GetAllData();
            if (rows.Count == 0) return;
            _levelBean = rows[0];
        }
        UIManager.Instance.mMain?.LoadLevel();
    }

    public void AddEnemyCount(int count) => _totalCount += count;

    private void LoadScene(bool isNeedNew)
    {
        if (isNeedNew)
        {
            _levelBean = ChooseRow(UserInfoManager.Instance.levelId);
            if (_levelBean is null) return;
        }
        UIManager.Instance.mMain?.LoadLevel();
    }

    /// <summary>Row n − 1 for level n within the table; a random row beyond it; null for an empty table.</summary>
    private static LevelBean? ChooseRow(int level)
    {
        var rows = LevelManager.Instance.GetAllData();
        if (rows.Count == 0) return null;
        return level > rows.Count ? RandomUtil.GetRandomItemFromList(rows) : rows[Math.Max(0, level - 1)];
    }

    private void OnGameEnd(bool isFinish)
    {
        UtilsLog.LogError("过关" + (isFinish ? "成功" : "失败"));
        StopRoutine(nameof(WaitForNextLevel));
        StartRoutine(nameof(WaitForNextLevel), WaitForNextLevel(isFinish));
    }

    private IEnumerator<Wait> WaitForNextLevel(bool isFinish)
    {
        yield return Wait.ForSeconds(GameConfig.WaitForNextLevelTime);
        NextLevel(isFinish);
    }

    private void OnEnemyDead(CharacterBase enemy)
    {
        _killCount++;
        if (_killCount != _totalCount) return;
        SDKManager.Instance.LogEventLevel_Finish(UserInfoManager.Instance.levelId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetGameState(GameType.GameEnd);
    }
}
