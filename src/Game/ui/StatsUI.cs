using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>The statistics screen: one line per count, the play time kept running while it is open, and its close button.</summary>
public sealed class StatsUI : UIBase
{
    /// <summary>The lines in their order: the caption, the name of the value's label and how the value reads.</summary>
    public static readonly (string Caption, string Name, Func<PlayStats, string> Value)[] Rows =
    [
        ("Play time", "PlayTime", s => PlayTime(s.playSeconds)),
        ("Levels won", "LevelsWon", s => Count(s.levelsWon)),
        ("Levels lost", "LevelsLost", s => Count(s.levelsLost)),
        ("Enemies defeated", "EnemiesDefeated", s => Count(s.enemiesDefeated)),
        ("Bosses defeated", "BossesDefeated", s => Count(s.bossesDefeated)),
        ("Soldiers bought", "SoldiersBought", s => Count(s.soldiersBought)),
        ("Merges", "Merges", s => Count(s.merges)),
        ("Highest soldier level", "HighestLevel", s => Count(s.highestSoldierLevel)),
        ("Coins earned", "CoinsEarned", s => Count(s.coinsEarned)),
        ("Coins spent", "CoinsSpent", s => Count(s.coinsSpent)),
        ("Adverts watched", "AdvertsWatched", s => Count(s.advertsWatched)),
    ];

    public Button? ui_Back;

    public Text? ui_PlayTime;

    private Text?[] _values = [];
    private long _shownSecond = -1;

    protected override void Awake()
    {
        base.Awake();
        _values = Array.ConvertAll(Rows, row => Transform.FindDeep(row.Name)?.GameObject.GetComponent<Text>());
    }

    /// <summary>S and the HUD button: opens the screen, or closes it when it is open.</summary>
    public static void Toggle() => UIManager.Instance.ToggleUI<StatsUI>(UIType.StatsUI);

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        var stats = PlayStatsTracker.Instance.Stats;
        for (var i = 0; i < Rows.Length; i++)
            if (_values[i] is { } label) label.Value = Rows[i].Value(stats);
        _shownSecond = (long)stats.playSeconds;
    }

    protected override void Update()
    {
        var stats = PlayStatsTracker.Instance.Stats;
        if ((long)stats.playSeconds == _shownSecond || ui_PlayTime is null) return;
        _shownSecond = (long)stats.playSeconds;
        ui_PlayTime.Value = PlayTime(stats.playSeconds);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) Close();
    }

    /// <summary>Hours, minutes and seconds: "12:04:09".</summary>
    public static string PlayTime(double seconds)
    {
        var whole = (long)Math.Clamp(seconds, 0, long.MaxValue / 2);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 3600}:{whole / 60 % 60:00}:{whole % 60:00}");
    }

    private static string Count(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
