using Engine;

namespace KivBaseCore;

/// <summary>
/// The player's account: loaded from the save file when the service is created, changed in memory by
/// the game, and written back when the window loses the focus or the game quits.
/// </summary>
public sealed class UserInfoManager : SingleBehaviour<UserInfoManager>
{
    public bool isInit;
    public string dataStoragePath = "";

    private UserInfoModel _data = new();
    private SceneDataModel _currentData = new();
    private SaveFileStore _store = null!;
    private string _dataFolder = "";

    public string currentVersion => _data.currentVersion;
    public int isFirstLoad => _data.isFirstLoad;
    public long money => _currentData.money;
    public int buildingLevel => _currentData.buildingLevel;
    public int levelId => _currentData.leveleId;
    public SceneDataModel mCurrentSceneData => _currentData;

    /// <summary>The whole account record (tutorial steps, diamonds, first-launch flag).</summary>
    public UserInfoModel mUserData => _data;

    protected override void Awake()
    {
        _dataFolder = World.Platform.PersistentDataPath;
        dataStoragePath = SaveFileStore.PathIn(_dataFolder);
        _store = new SaveFileStore(() => Clock.LocalNow, Log.Error, logInfo: Log.Info);
        try
        {
            Load();
        }
        catch (Exception e)
        {
            // Without an account nothing can be played: the start-up shows why instead of waiting for one.
            StartupProblems.Report($"{dataStoragePath}: the account could not be loaded or made: {e.GetType().Name}: {e.Message}");
            return;
        }
        isInit = true;
    }

    private void Load()
    {
        var result = _store.Load(_dataFolder);
        if (result.Account is not null)
        {
            _data = result.Account;
            _currentData = _data.dataInfo[^1];
            return;
        }
        var levels = LevelManager.Instance.GetAllData();
        if (levels.Count == 0)
        {
            // A new account takes its first level from row 0; without one, level 1 of theme 1 is the only sane start.
            Log.Error("Level table is empty: the new account starts at level 1, theme 1");
            _data = UserInfoModel.CreateNew(1, 1);
        }
        else _data = UserInfoModel.CreateNew(levels[0].Theme, levels[0].id);
        _currentData = _data.dataInfo[0];
    }

    public void AddMoney(long money)
    {
        var total = SaturatingMath.Add(_currentData.money, money);
        if (total != _currentData.money + (decimal)money)
            Log.Error($"{SaveFileStore.FileName}: coins {_currentData.money} + {money} pass the limit of a balance; held at {total}");
        var before = _currentData.money;
        _currentData.money = total;
        PlayEvents.OnCoinsChanged?.Invoke(total - before);
        GameEvent.OnUserCoinChanged?.Invoke(_currentData.money);
    }

    public void UseMoney(long use, Action? success = null, Action? failure = null)
    {
        if (_currentData.money >= use)
        {
            var before = _currentData.money;
            _currentData.money = SaturatingMath.Add(_currentData.money, use == long.MinValue ? long.MaxValue : -use);
            PlayEvents.OnCoinsChanged?.Invoke(_currentData.money - before);
            GameEvent.OnUserCoinChanged?.Invoke(_currentData.money);
            success?.Invoke();
        }
        else failure?.Invoke();
    }

    public void AddDiamond(int value)
    {
        _data.mDiamond = SaturatingMath.Add(_data.mDiamond, value);
        GameEvent.OnUserDiamondChanged?.Invoke(_data.mDiamond);
    }

    public void SetMoney(long money) => _currentData.money = money;

    public void NextLevel(int level) => _currentData.leveleId += level;

    /// <summary>Writes the account as it stands; the live board and building are snapshotted first once they exist.</summary>
    public void SaveUserInfo()
    {
        if (!isInit) return;
        SceneSnapshot.TakeInto(_currentData);
        _data.dataInfo[_data.mCurrentIdx] = _currentData;
        if (_store.Save(_dataFolder, _data)) PlayEvents.OnGameSaved?.Invoke();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) SaveUserInfo();
    }

    // Closing the window or a termination signal must not lose progress either.
    protected override void OnApplicationQuit() => SaveUserInfo();
}
