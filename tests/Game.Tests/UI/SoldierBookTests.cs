/*
 * Opens the soldier book in a live game and compares its lines with the data tables and with the
 * characters on the field. Each test starts a game from a chosen save, opens the book by key or
 * button, lets the slide-in finish and then reads the lines shown. Expected texts are computed
 * from live objects where possible, so a change of balance in the tables does not break them. The
 * last test walks through the pages, tabs and ways to close the book.
 */
using Engine;
using Game.Tests.Fixtures;
using Game.Tests.Rewards;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.UI;

/// <summary>The soldier book as a player reaches it: K or its HUD button, its pages, and what its lines say against the live game.</summary>
public sealed class SoldierBookTests : IDisposable
{
    /// <summary>
    /// Null until a test has started its game, because each one needs a different save; Dispose
    /// allows for a test that failed before that.
    /// </summary>
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Looked up afresh on each use, and usable only after the book has been opened, since the
    /// lookup results are taken as not null.
    /// </summary>
    private static SoldierBookUI Book => (SoldierBookUI)UIManager.Instance.GetUI(UIType.SoldierBookUI)!.UI!;

    private void Open(TestGame game)
    {
        game.Host.PressKey(Key.K);
        game.WaitFor(UIType.SoldierBookUI);
        game.Host.RunFor(0.3f); // slid in, figures arrived
    }

    /// <summary>
    /// Filters by type and by being active in the hierarchy, so that inactive characters are not
    /// counted as live.
    /// </summary>
    private static List<CharacterBase> Live(TestGame game, CharacterType type) =>
        game.World.FindObjectsOfType<CharacterBase>().Where(c => c.mCurrentType == type && c.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void TheSoldiersSeenShowTheirNamesAndTheDamageTheirHitsDoAndTheRestAreSilhouettes()
    {
        var game = _game = StartWith([Saved(3, 0, building: true)], maxLevel: 3);
        Open(game);

        var rows = SoldierDataManager.Instance.GetAllData();
        var shown = Book.Shown.ToList();
        Assert.Equal(SoldierBookUI.LinesPerPage, shown.Count);
        Assert.Equal(["1  " + rows[0].SoldiersName, "2  " + rows[1].SoldiersName, "3  " + rows[2].SoldiersName], shown.Take(3).Select(e => e.Name));
        Assert.All(shown.Take(3), e => Assert.False(e.Dark));
        Assert.All(shown.Skip(3), e => Assert.True(e.Dark && e.Name.EndsWith('?') && e.Stats == "Not merged yet"));
        Assert.True(RgbText.TryParse(rows[2].colour.Split(','), out var colour));
        Assert.Equal(colour, shown[2].NameColour);

        // The damage a level-3 soldier's plain hit does in combat.
        var soldier = Assert.Single(Live(game, CharacterType.Soldier), c => c.mLevel == 3);
        var skill = SkillDataManager.Instance.SkillsOf(soldier.mInfo!.skill)[0];
        // Building the hit rolls for a critical, so it is rolled again until it is a plain one;
        // the book states the damage without criticals.
        var hit = new DamageInfoModel(soldier, null, skill);
        while (hit.isCritical) hit.InitWith(soldier, null, skill);
        Assert.StartsWith($"Damage {NumberExt.FormatKM(hit.Damage)}, ", shown[2].Stats);
        Assert.Equal("Skill: " + skill.des, shown[2].Skill);

        // Each line holds its figure; those not seen are dark all over.
        var lines = Enumerable.Range(1, SoldierBookUI.LinesPerPage).Select(i => Book.Transform.FindDeep("Line" + i)!.Find("Figure")!).ToList();
        // Exactly one child per holder: none would be an empty line, and two would be a figure
        // left behind under a new one.
        Assert.All(lines, holder => Assert.Equal(1, holder.ChildCount));
        // Includes inactive images, so that no bright part is hidden in the unseen figure. The
        // seen line needs only one image with red above 0.5, as its figure may have dark parts
        // too.
        Assert.All(lines[3].GameObject.GetComponentsInChildren<Image>(includeInactive: true), i => Assert.True(i.Color.R < 0.2f && i.Color.G < 0.2f));
        Assert.Contains(lines[2].GameObject.GetComponentsInChildren<Image>(includeInactive: true), i => i.Color.R > 0.5f);
    }

    [Fact]
    public void TheEnemiesMetAreTheKindsOfEveryLevelReachedWithTheHealthTheyHaveInThisOne()
    {
        // Starting at level 12 puts the boss of level 10 among the levels already passed, which
        // the boss check below needs.
        var game = _game = StartWith([], level: 12);
        game.RunUntil(() => Live(game, CharacterType.Enemy).Count > 0, what: "the level's first enemies");
        Open(game);
        game.TapOn(Book.ui_EnemiesTab!.Transform);
        game.Host.RunFor(0.2f);

        var shown = Book.Shown.ToList();
        foreach (var enemy in Live(game, CharacterType.Enemy))
        {
            // Single also fails on a repeated kind, so each enemy on the field must have exactly
            // one line, matched by its figure's key.
            var line = Assert.Single(shown, e => e.FigureKey == SkinTemplates.KeyOf(enemy.mInfo!.name));
            Assert.Equal($"Health {NumberExt.FormatKM(enemy.mMaxHealth)}", line.Stats);
        }
        // The boss of level 10 was met on the way, and bosses come after the others.
        var bosses = shown.FindIndex(e => e.Skill.StartsWith("Boss: ", StringComparison.Ordinal));
        // The index must be above 0: -1 means no boss line, and 0 would mean that no ordinary
        // enemy comes before the bosses.
        Assert.True(bosses > 0, "no boss among the kinds met");
        Assert.All(shown.Skip(bosses), e => Assert.StartsWith("Boss: ", e.Skill));
    }

    [Fact]
    public void TheHudButtonOpensItTheArrowsAndKeysTurnItsPagesAndEscapeClosesIt()
    {
        var game = _game = StartWith([], maxLevel: 1);
        game.TapOn(UIManager.Instance.mMain!.Transform.FindDeep("BookBtn")!);
        game.WaitFor(UIType.SoldierBookUI);
        game.Host.RunFor(0.3f);
        string First() => Book.Shown.First().Name;

        Assert.False(Book.ui_Previous!.Interactable);
        game.Host.PressKey(Key.Right);
        game.Host.Step();
        Assert.Equal("11  ?", First());
        game.TapOn(Book.ui_Next!.Transform);
        game.Host.Step();
        // Next on the last soldiers' page goes on to the enemies' tab; the selected tab is
        // recognised by its button picture.
        Assert.Equal(Book.ui_EnemiesTab!.GetComponent<Image>()!.Sprite, MainAtlasArt.BuyButton);
        Assert.False(Book.ui_Next.Interactable); // level 1's kinds fill one page
        // On the very last page the key must do nothing, neither wrapping round nor leaving the
        // enemies' tab.
        game.Host.PressKey(Key.Right);
        game.Host.Step();
        Assert.Equal(Book.ui_EnemiesTab.GetComponent<Image>()!.Sprite, MainAtlasArt.BuyButton);
        game.TapOn(Book.ui_SoldiersTab!.Transform);
        game.Host.Step();
        Assert.StartsWith("1  ", First());

        game.Host.PressKey(Key.Escape);
        game.WaitClosed(UIType.SoldierBookUI);
        // K both opens and closes the book, so the second press has to wait until the first has
        // taken effect.
        game.Host.PressKey(Key.K);
        game.WaitFor(UIType.SoldierBookUI);
        game.Host.RunFor(0.3f);
        game.Host.PressKey(Key.K);
        game.WaitClosed(UIType.SoldierBookUI);
    }
}
