/*
 * Keeps two lists of entries, soldiers and enemies, and walks through both with one page index
 * that runs over the soldier pages first and the enemy pages after them. Opening the screen
 * rebuilds the lists from the account's themes and the data managers, then draws a page. Tabs,
 * arrows and keys only hand a page number to ShowPage, which clamps it and redraws the line cells,
 * summary, tabs and arrows. The lists are not rebuilt while the screen stays open, so later
 * progress appears at the next opening.
 */
using System.Globalization;
using Engine;
using KivBaseCore;

/// <summary>
/// The soldier book: the soldier levels in merge order, each one the player has had (the highest level the account's
/// themes reached) with its figure, name in its level's colours, damage and attack speed and its skill, the others
/// as silhouettes; then the enemy kinds of the levels reached, with their health at the current level. Ten lines a
/// page; the tabs jump to the soldiers or the enemies, the arrows (and the Left and Right keys) turn the pages.
/// </summary>
public sealed class SoldierBookUI : UIBase
{
    public const string Title = "Soldier book";
    public const int LinesPerPage = 10;

    private static readonly Color Unseen = ArtKit.Hex("#8C8C8C");
    private static readonly Color EnemyInk = ArtKit.Hex("#A62626");
    private static readonly Color DarkOutline = ArtKit.Hex("#3A3A3A");

    public Button? ui_Back;
    public Button? ui_SoldiersTab;
    public Button? ui_EnemiesTab;
    public Button? ui_Previous;
    public Button? ui_Next;
    public Text? ui_Summary;
    public RectTransform? ui_Page;

    /// <summary>
    /// The cells found in Awake, reused for every page: turning a page refills or hides them.
    /// </summary>
    private BookCell[] _lines = [];
    private readonly List<BookEntry> _soldiers = new();
    private readonly List<BookEntry> _enemies = new();
    private int _seen;
    private int _page;

    /// <summary>K and the HUD button: opens the book, or closes it when it is open.</summary>
    public static void Toggle() => UIManager.Instance.ToggleUI<SoldierBookUI>(UIType.SoldierBookUI);

    /// <summary>What the lines show now, top first.</summary>
    public IEnumerable<BookEntry> Shown => PageList.Skip(PageStart).Take(LinesPerPage);

    /// <summary>
    /// Soldier pages come first, so their number is also the index of the first enemy page: 23
    /// soldiers fill pages 0 to 2 and the enemies start at page 3.
    /// </summary>
    private int FirstEnemyPage => PagesOf(_soldiers.Count);
    private int Pages => FirstEnemyPage + PagesOf(_enemies.Count);
    private bool OnEnemies => _page >= FirstEnemyPage;
    private List<BookEntry> PageList => OnEnemies ? _enemies : _soldiers;
    /// <summary>
    /// Index of the page's first entry within its own list: with enemies starting at page 3, page 4
    /// gives (4 - 3) * 10 = 10, the eleventh enemy.
    /// </summary>
    private int PageStart => (OnEnemies ? _page - FirstEnemyPage : _page) * LinesPerPage;

    protected override void Awake()
    {
        // Has to run first: it links the ui_ fields, and ui_Page is read just below.
        base.Awake();
        var lines = new List<BookCell>();
        // Children are named from Line1 up; one that is missing is skipped, so later loops go by
        // the length of _lines.
        for (var i = 1; i <= LinesPerPage; i++)
            if (ui_Page?.Find("Line" + i) is { } line) lines.Add(new BookCell(line));
        _lines = lines.ToArray();
    }

    public override void OnOpen(UIType _type, object? userData)
    {
        base.OnOpen(_type, userData);
        var themes = UserInfoManager.Instance.mUserData.dataInfo;
        // With no themes, Max would throw on an empty sequence; the default 0 leaves every soldier
        // unseen, and the default 1 below still lists the first level's enemies.
        AddSoldiers(themes.Select(t => t.mMaxLevel).DefaultIfEmpty(0).Max());
        AddEnemies(themes.Select(t => t.leveleId).DefaultIfEmpty(1).Max());
        ShowPage(Math.Min(_page, Pages - 1));
    }

    protected override void Update()
    {
        // Only the topmost open screen turns pages, so a screen lying over the book keeps the
        // arrow keys to itself. The count check guards the [^1] index.
        if (IsClosing || UIQueues.Count == 0 || UIQueues[^1] != this) return;
        if (World.Input.GetKeyDown(Key.Left)) ShowPage(_page - 1);
        if (World.Input.GetKeyDown(Key.Right)) ShowPage(_page + 1);
    }

    public override void OnButtonClick(Button item)
    {
        base.OnButtonClick(item);
        if (item == ui_Back) Close();
        else if (item == ui_SoldiersTab) ShowPage(0);
        else if (item == ui_EnemiesTab) ShowPage(FirstEnemyPage);
        else if (item == ui_Previous) ShowPage(_page - 1);
        else if (item == ui_Next) ShowPage(_page + 1);
    }

    private void ShowPage(int page)
    {
        // Callers pass _page - 1 or _page + 1 unchecked and rely on this clamp. It must come
        // before the reads below, since Shown, OnEnemies and PageStart all derive from _page.
        _page = Math.Clamp(page, 0, Pages - 1);
        var shown = Shown.ToList();
        for (var i = 0; i < _lines.Length; i++)
        {
            // A last page can be short: with 23 soldiers, page 2 fills three cells and hides the
            // rest, which would otherwise keep the previous page's entries.
            if (i < shown.Count) _lines[i].Show(shown[i]);
            else _lines[i].Hide();
        }
        var enemies = OnEnemies;
        var count = PageList.Count;
        var from = PageStart + 1;
        var to = PageStart + shown.Count;
        var level = GameManager.Instance.mLevelBean?.id ?? UserInfoManager.Instance.levelId;
        if (ui_Summary is not null)
            ui_Summary.Value = enemies
                ? count == 0
                    ? "No enemy met yet"
                    : string.Create(CultureInfo.InvariantCulture, $"Enemies {from}-{to} of {count} met, health at level {level}")
                : string.Create(CultureInfo.InvariantCulture, $"Soldiers {from}-{to}, {_seen} of {count} seen");
        Highlight(ui_SoldiersTab, !enemies);
        Highlight(ui_EnemiesTab, enemies);
        if (ui_Previous is not null) ui_Previous.Interactable = _page > 0;
        if (ui_Next is not null) ui_Next.Interactable = _page < Pages - 1;
    }

    private static void Highlight(Button? tab, bool chosen)
    {
        if (tab?.GameObject.GetComponent<Image>() is { } image) image.Sprite = chosen ? MainAtlasArt.BuyButton : MainAtlasArt.BlueButton;
    }

    private void AddSoldiers(int seen)
    {
        var rows = SoldierDataManager.Instance.GetAllData();
        // Capped at the table's size, so the summary cannot count more soldiers seen than there
        // are.
        _seen = Math.Min(seen, rows.Count);
        _soldiers.Clear();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // A soldier's level is its position in the table plus one, so the row order is the
            // merge order.
            var level = i + 1;
            var figure = SkinTemplates.KeyOf(row.skeleton);
            if (level > seen)
            {
                _soldiers.Add(new BookEntry(figure, true, string.Create(CultureInfo.InvariantCulture, $"{level}  ?"), Unseen, DarkOutline,
                    "Not merged yet", "", level));
                continue;
            }
            var info = EnemiesDataManager.Instance.GetDataWithId(row.form);
            // Only the first skill counts for damage, interval and description; without one, the
            // entry shows damage alone and an empty skill line.
            var skill = info is null ? null : SkillDataManager.Instance.SkillsOf(info.skill).FirstOrDefault();
            var damage = DamageInfoModel.PlainDamage(DamageInfoModel.Strength(info, skill, DamageInfoModel.SoldierMultiplier(level)));
            var stats = skill is null
                ? $"Damage {NumberExt.FormatKM(damage)}"
                : string.Create(CultureInfo.InvariantCulture, $"Damage {NumberExt.FormatKM(damage)}, one attack every {skill.cd:0.0#} s");
            _soldiers.Add(new BookEntry(figure, false, string.Create(CultureInfo.InvariantCulture, $"{level}  {row.SoldiersName}"),
                Colour(row.colour, Color.White), Colour(row.stroke, DarkOutline), stats, skill is null ? "" : "Skill: " + skill.des, level));
        }
    }

    private void AddEnemies(int reached)
    {
        _enemies.Clear();
        foreach (var (info, boss) in EnemiesMet(reached))
        {
            var health = $"Health {NumberExt.FormatKM(CharacterBase.HealthInLevel(info))}";
            // A boss is titled by its name with the description below; other kinds are titled by
            // their description, or by name when that is empty.
            _enemies.Add(new BookEntry(SkinTemplates.KeyOf(info.name), false, boss ? info.name : Capitalised(info.des, info.name),
                EnemyInk, Color.Clear, health, boss ? "Boss: " + info.des : ""));
        }
    }

    /// <summary>The kinds in the layouts of the levels up to <paramref name="reached"/>, enemies first, then bosses, each by id.</summary>
    private List<(EnemiesDataBean Info, bool Boss)> EnemiesMet(int reached)
    {
        var levels = LevelManager.Instance.GetAllData();
        var kinds = new Dictionary<int, bool>();
        // The level reached can exceed the table, so the loop stops at whichever is smaller.
        for (var i = 0; i < Math.Min(reached, levels.Count); i++)
        {
            var template = World.Assets.GetTemplate(AddressPathConfig.LevelPath + levels[i].name + ".prefab");
            if (template?.GetComponent<LevelBase>()?.mLayout is not { } layout) continue;
            // Keyed by id, so a kind met in several levels is listed once; a kind that is a boss
            // in any of them stays a boss.
            foreach (var enemy in layout.Enemies) kinds[enemy.Id] = kinds.GetValueOrDefault(enemy.Id) || enemy.Type == CharacterType.Boss;
        }
        var met = new List<(EnemiesDataBean, bool)>();
        // False sorts before true, which puts bosses last. Ids without enemy data are dropped and
        // do not count as met.
        foreach (var (id, boss) in kinds.OrderBy(k => k.Value).ThenBy(k => k.Key))
            if (EnemiesDataManager.Instance.GetDataWithId(id) is { } info) met.Add((info, boss));
        return met;
    }

    /// <summary>Pages for that many lines; a list with none still has its page, which says so.</summary>
    private static int PagesOf(int count) => Math.Max(1, (count + LinesPerPage - 1) / LinesPerPage);

    private static Color Colour(string text, Color fallback) => RgbText.TryParse(text.Split(','), out var colour) ? colour : fallback;

    private static string Capitalised(string text, string fallback) =>
        text.Length == 0 ? fallback : char.ToUpperInvariant(text[0]) + text[1..];
}
