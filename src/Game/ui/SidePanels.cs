using System.Globalization;
using System.Text;
using Engine;
using KivBaseCore;

/// <summary>
/// The side panels of a window wider than the game's view: the statistics and the next levels (their enemies, a
/// boss, their total health) on the left, the controls on the right. They show only when the screen has room beside
/// the view, and follow its size; the statistics refresh twice a second, the levels when the level changes.
/// </summary>
public sealed class SidePanels : BaseBehaviour
{
    /// <summary>Room beside the view, in canvas units, below which the panels stay hidden.</summary>
    public const float MinSideWidth = 600f;

    public const int LevelsShown = 5;

    private const float Margin = 40f;
    private const float RefreshSeconds = 0.5f;

    public RectTransform? mLeft;
    public RectTransform? mRight;
    public Text? mStats;
    public Text? mLevels;
    public Text? mControls;

    private float _refresh;
    private int _levelsOf = -1;
    private bool _mainScreenUp;

    protected override bool RunsWhilePaused => true;

    protected override void Update()
    {
        var side = World.Screen.SideWidth;
        // The start-up is done once and for all: no need to look for it every frame after.
        var show = side >= MinSideWidth && (_mainScreenUp || (_mainScreenUp = GameBootstrap.IsMainScreenUp(World)));
        mLeft?.GameObject.SetActive(show);
        mRight?.GameObject.SetActive(show);
        if (!show) return;
        var resized = Place(mLeft, -1f, side) | Place(mRight, 1f, side);
        _refresh -= Time.UnscaledDeltaTime;
        if (_refresh <= 0f || resized)
        {
            _refresh = RefreshSeconds;
            Fill(mStats, StatsText(PlayStatsTracker.Instance.Stats));
        }
        if (resized) Fill(mControls, ControlsText());
        var level = UserInfoManager.Instance.levelId;
        if (level == _levelsOf && !resized) return;
        _levelsOf = level;
        FillLevels(level);
    }

    /// <summary>As many of the next levels as the panel has room for, the current one always.</summary>
    private void FillLevels(int level)
    {
        if (mLevels is null) return;
        var width = mLevels.Transform.Rect.Width;
        var room = mLevels.Transform.Rect.Height;
        var shown = "";
        foreach (var entry in LevelsText(level).Split("\n\n"))
        {
            var wrapped = TextWrapping.Wrap(entry, mLevels.FontSize, width, World.TextMeasurer);
            var more = shown.Length == 0 ? wrapped : shown + "\n\n" + wrapped;
            if (shown.Length > 0 && World.TextMeasurer.Measure(more, mLevels.FontSize).Y > room) break;
            shown = more;
        }
        mLevels.Value = shown;
    }

    /// <summary>The text, broken into lines as wide as its label.</summary>
    private void Fill(Text? label, string text)
    {
        if (label is not null) label.Value = TextWrapping.Wrap(text, label.FontSize, label.Transform.Rect.Width, World.TextMeasurer);
    }

    /// <summary>A panel fills its side of the view, a margin in from the view's edge and the screen's; true when that changed its size.</summary>
    private bool Place(RectTransform? panel, float direction, float side)
    {
        if (panel is null) return false;
        var x = direction * (World.Screen.Width * 0.5f + side * 0.5f);
        if (panel.AnchoredPosition.X != x) panel.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
        var size = new System.Numerics.Vector2(side - 2f * Margin, World.Screen.Height - 2f * Margin);
        if (panel.SizeDelta == size) return false;
        panel.SizeDelta = size;
        return true;
    }

    public static string StatsText(PlayStats stats)
    {
        var text = new StringBuilder();
        foreach (var (caption, _, value) in StatsUI.Rows) text.Append(caption).Append(": ").Append(value(stats)).Append('\n');
        return text.ToString().TrimEnd();
    }

    /// <summary>The level being played and the next ones: each one's enemies by kind, its boss and its total health.</summary>
    public string LevelsText(int current)
    {
        var rows = LevelManager.Instance.GetAllData();
        var text = new StringBuilder();
        for (var level = current; level < current + LevelsShown; level++)
        {
            if (text.Length > 0) text.Append("\n\n");
            text.Append(string.Format(CultureInfo.InvariantCulture, level == current ? "Level {0} (now)" : "Level {0}", level));
            if (level > rows.Count)
            {
                text.Append(": one of the levels, drawn at random");
                continue;
            }
            var row = rows[level - 1];
            var layout = World.Assets.GetTemplate(AddressPathConfig.LevelPath + row.name + ".prefab")?.GetComponent<LevelBase>()?.mLayout;
            if (layout is null) continue;
            var health = 0f;
            var kinds = new List<(string Name, int Count)>();
            string? boss = null;
            foreach (var enemy in layout.Enemies)
            {
                var info = EnemiesDataManager.Instance.GetDataWithId(enemy.Id);
                health += MathF.Truncate((info?.health ?? 0f) * row.Rate);
                var name = info?.des is { Length: > 0 } des ? des : enemy.Name;
                if (enemy.Type == CharacterType.Boss) boss = row.BossName is { Length: > 0 } title ? $"{title}, {name}" : name;
                else if (kinds.FindIndex(k => k.Name == name) is var i and >= 0) kinds[i] = (name, kinds[i].Count + 1);
                else kinds.Add((name, 1));
            }
            text.Append(string.Format(CultureInfo.InvariantCulture, ": {0} enemies, {1} health", layout.Enemies.Count, NumberExt.FormatKM(health)));
            if (boss is not null) text.Append("\nBOSS: ").Append(boss);
            if (kinds.Count > 0) text.Append('\n').AppendJoin(", ", kinds.Select(k => k.Count > 1 ? $"{k.Name} x{k.Count}" : k.Name));
        }
        return text.ToString();
    }

    /// <summary>What the keys and the mouse do.</summary>
    public static readonly (string Input, string Action)[] Controls =
    [
        ("Mouse", "drag soldiers, press buttons"),
        ("B", "buy a soldier"),
        ("Space / P", "pause and resume"),
        ("F", "normal or double speed"),
        ("M", "mute sound and music"),
        ("S", "statistics"),
        ("K", "soldier book"),
        ("Escape", "close a dialog, resume"),
        ("F11", "full screen"),
        ("F1", "debug panel"),
        ("F3", "frame times"),
        ("Gamepad", "the stick or the D-pad moves the cursor; A picks up, drops or presses, B goes back, X buys, Start pauses, LB / RB switch the speed"),
    ];

    public static string ControlsText() => string.Join("\n", Controls.Select(c => $"{c.Input}: {c.Action}"));
}
