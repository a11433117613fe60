/*
 * Reveals one soldier level, passed to OnOpen as a boxed int. OnOpen pauses the game and calls
 * Refresh, which clears the old figure, fills the labels from the level's data row and starts
 * loading the new figure. The load finishes in a callback, possibly after another opening, so the
 * callback checks _levelId and _skeleton before it attaches anything. Update keeps the pause in
 * force until OnClose puts the game back in play.
 */
using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>
/// The reveal of a soldier level the theme never had: its name, its level in its own colours and its figure,
/// breathing. The game is held paused while it is open.
/// </summary>
public sealed class NewSkinUI : UIBase
{
    public Button? ui_Back;
    public Text? ui_Name;
    public Text? ui_Level;
    public RectTransform? ui_Aniamtion;

    private SkeletonFigure? _skeleton;
    private int _levelId;
    // Labels carry their own outline here, so the outline is the level label itself.
    private Text? _levelTextOutline;
    private string[] _color = [];
    private string[] _stroke = [];

    /// <summary>The figure now shown, or null.</summary>
    public SkeletonFigure? Skeleton => _skeleton;

    protected override void Awake()
    {
        base.Awake();
        _levelTextOutline = ui_Level;
    }

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        GameManager.Instance.SetGameState(GameType.GamePause);
        // Any argument that is not an int becomes level 0, which Refresh rejects with an error
        // instead of throwing.
        _levelId = userData is int level ? level : 0;
        Refresh();
    }

    protected override void Update()
    {
        // The game state is shared, so other code may set it back to play while the reveal is
        // open; the pause is then set again on the next update.
        if (GameManager.Instance.currentGameType != GameType.GamePause) GameManager.Instance.SetGameState(GameType.GamePause);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        GameManager.Instance.SetGameState(GameType.Gameing);
    }

    private void Refresh()
    {
        if (_skeleton.Exists()) GameObject.Destroy(_skeleton.GameObject.Transform.Parent?.GameObject ?? _skeleton.GameObject);
        // Cleared before the range check, so a rejected level shows no figure.
        _skeleton = null;
        var rows = SoldierDataManager.Instance.GetAllData();
        // Levels count from 1 and rows from 0: with 30 rows, levels 1 to 30 pass and level 30
        // reads rows[29].
        if (_levelId < 1 || _levelId > rows.Count)
        {
            Log.Error($"{nameof(NewSkinUI)}: SoldierData has no row for level {_levelId}; nothing to reveal");
            return;
        }
        var row = rows[_levelId - 1];
        if (ui_Name is not null) ui_Name.Value = row.SoldiersName;
        if (ui_Level is not null) ui_Level.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", row.id);
        SDKManager.Instance.LogEventGame_Merge(UserInfoManager.Instance.levelId.ToString(CultureInfo.InvariantCulture),
            row.id.ToString(CultureInfo.InvariantCulture));
        _color = row.colour.Split(',');
        // A text such as "255,128,0" splits into three parts; when parsing fails ReadColour logs
        // it and returns null, and the label keeps the colour it had.
        if (ui_Level is not null && ReadColour(_color, nameof(row.colour)) is { } colour) ui_Level.Color = colour;
        _stroke = row.stroke.Split(',');
        if (_levelTextOutline is not null && ReadColour(_stroke, nameof(row.stroke)) is { } stroke) _levelTextOutline.OutlineColor = stroke;
        LoadFigure(row.skeleton);
    }

    private Color? ReadColour(string[] parts, string field)
    {
        if (RgbText.TryParse(parts, out var colour)) return colour;
        Log.Error($"SoldierData row {_levelId - 1}: {field} '{string.Join(',', parts)}' is not three numbers 0-255; the colour stays");
        return null;
    }

    private void LoadFigure(string skeleton)
    {
        var key = SkinTemplates.KeyOf(skeleton);
        // Captured by value, so the callback can compare the level it was asked for with the
        // field, which a later opening overwrites.
        var levelId = _levelId;
        AssetLoadManager.LoadInstanceAndInit(key, go =>
        {
            if (go is null)
            {
                Log.Error($"{nameof(NewSkinUI)}: no reveal figure at {key}");
                return;
            }
            // A later opening may have asked for another figure meanwhile, or the holder may be gone.
            if (levelId != _levelId || !ui_Aniamtion.Exists() || _skeleton.Exists())
            {
                // Nothing else holds this instance yet, so it must be destroyed here; when the
                // same level is asked for twice, the first figure to arrive stays.
                GameObject.Destroy(go);
                return;
            }
            var t = go.Transform;
            t.SetParent(ui_Aniamtion, worldPositionStays: false);
            t.AnchoredPosition = System.Numerics.Vector2.Zero;
            t.LocalScale = System.Numerics.Vector3.One;
            _skeleton = go.GetComponentInChildren<SkeletonFigure>();
            SkeletonAnimationMager.PlaySkeletonAnimation(_skeleton, 1f, SkeletonAnimationMager.SkeletonBreathName, isLoop: true);
        });
    }
}
