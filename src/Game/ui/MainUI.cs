using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The main screen: the counters and the level strip on top, and the battlefield area where the theme
/// scene and the level object of the current level are loaded.
/// </summary>
public sealed class MainUI : UIBase
{
    private const float BattleBeginDrop = 60f;

    [UnusedLink] public Image? ui_BuildingsAndAtack;
    public RectTransform? ui_BattleBegin;
    public RectTransform? ui_Scene;
    public BossComingCtrl? ui_BossComing;
    public Animator? ui_Begin;
    public Animator? ui_Boss_warning;
    public Text? ui_BeginLevelText;
    public List<MainLevelCtrl> mItems = new();

    private SceneBase? _currentScene;
    private LevelBase? _currentLevel;
    // Each LoadLevel call; a scene or level that arrives after a later call was made is thrown away.
    private int _loadRequest;

    public SceneBase? CurrentScene => _currentScene;

    public LevelBase? CurrentLevel => _currentLevel;

    /// <summary>The level's banner or the boss warning is playing: toasts and offers wait for it rather than pile onto it.</summary>
    public bool IsBannerShowing => Playing(ui_Begin) || Playing(ui_Boss_warning);

    protected override void Awake()
    {
        base.Awake();
        var factors = KivEffictManager.instance;
        if (ui_BattleBegin is not null)
        {
            var p = ui_BattleBegin.AnchoredPosition;
            ui_BattleBegin.AnchoredPosition = new Vector2(p.X * factors.scaleX, (p.Y - BattleBeginDrop) * factors.ScaleY);
        }
        ui_BossComing?.GameObject.SetActive(false);
        ui_Begin?.GameObject.SetActive(false);
        ui_Boss_warning?.GameObject.SetActive(false);
    }

    protected override void Start() => UpdateLevelInfo();

    public void LoadLevel()
    {
        var row = GameManager.Instance.mLevelBean;
        if (row is null) return;
        var request = ++_loadRequest;
        if (_currentScene.Exists() && _currentScene.mThemeid == row.Theme) LoadLevelObject(row, request);
        else LoadThemeScene(row, request);
    }

    private void LoadThemeScene(LevelBean row, int request)
    {
        var key = AddressPathConfig.ScenesPath + string.Format(CultureInfo.InvariantCulture, "Scene{0}.prefab", row.Theme);
        AssetLoadManager.LoadInstanceAndInit<SceneBase>(key, scene =>
        {
            if (scene is null)
            {
                Log.Error($"{key}: no such theme scene");
                return;
            }
            if (request != _loadRequest)
            {
                GameObject.Destroy(scene.GameObject);
                return;
            }
            if (_currentScene.Exists())
            {
                // The live board and building go into the theme record before their scene goes.
                SceneSnapshot.TakeInto(UserInfoManager.Instance.mCurrentSceneData);
                GameObject.Destroy(_currentScene.GameObject);
            }
            _currentScene = scene;
            scene.mThemeid = row.Theme;
            var t = scene.Transform;
            t.SetParent(ui_Scene ?? Transform, worldPositionStays: false);
            t.StretchToParent();
            t.LocalScale = Vector3.One;
            scene.GameObject.SetActive(true);
            LoadLevelObject(row, request);
        });
    }

    private void LoadLevelObject(LevelBean row, int request)
    {
        if (_currentLevel.Exists()) _currentLevel.Unload();
        _currentLevel = null;
        if (row.IsBOSS == 1) PlayBanner(ui_Boss_warning, "Boss_warning");
        else
        {
            if (ui_BeginLevelText is not null) ui_BeginLevelText.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", row.id);
            PlayBanner(ui_Begin, "Begin");
        }
        SDKManager.Instance.LogEventLevel_Enter(UserInfoManager.Instance.levelId.ToString(CultureInfo.InvariantCulture));
        ui_BossComing?.OnBossEnd();
        UpdateLevelInfo();
        var key = AddressPathConfig.LevelPath + row.name + ".prefab";
        AssetLoadManager.LoadInstanceAndInit<LevelBase>(key, level =>
        {
            if (level is null)
            {
                Log.Error($"{key}: no such level");
                return;
            }
            if (request != _loadRequest)
            {
                // It counted its enemies in when it was made; they are not part of the level being played.
                GameManager.Instance.AddEnemyCount(-level.mEnemies.Count);
                GameObject.Destroy(level.GameObject);
                return;
            }
            var t = level.Transform;
            t.SetParent(_currentScene?.mLevelPos ?? ui_Scene ?? Transform, worldPositionStays: false);
            // Depth to zero, then the anchored position: the level sits on its anchor whatever the parent's shape.
            t.LocalPosition = Vector3.Zero;
            t.AnchoredPosition = Vector2.Zero;
            t.LocalScale = Vector3.One;
            _currentLevel = level;
        });
    }

    private static bool Playing(Animator? banner) =>
        banner is not null && banner.GameObject.ActiveInHierarchy && banner.CurrentStateName is not null && banner.NormalizedTime < 1f;

    private static void PlayBanner(Animator? banner, string state)
    {
        if (banner is null) return;
        banner.GameObject.SetActive(true);
        banner.Play(state, 0.1f);
    }

    /// <summary>The strip shows the previous level, the current one and those after it.</summary>
    public void UpdateLevelInfo()
    {
        var n = UserInfoManager.Instance.levelId;
        for (var i = 0; i < mItems.Count; i++)
        {
            mItems[i].UpdateLevelText(n - 1 + i);
            if (i == 0) mItems[i].GameObject.SetActive(n != 1);
        }
    }
}
