/*
 * Checks the table values that the game relies on, from numbering and ranges to references between
 * tables and the balance of the first level. ContentLint runs each rule with the loaded tables and
 * a report; a failed check adds a problem and the rule goes on, so one run names many. The rules
 * share no state and do not depend on each other's order. Most walk a table by index k, which the
 * report gives as the row: rows count from 0 while ids start at 1, so id 11 sits in row 10.
 * HasMember and IsColour are their helpers.
 */
using System.Globalization;
using System.Text.Json;

namespace Autoplay;

/// <summary>
/// The rules of the tables and the tuning record, one per method. The character column `type` is not read by the game;
/// the data marks sides with it (1 soldier, 3 enemy, 4 boss) so that references can be checked.
/// </summary>
public static class TableRules
{
    private const int SoldierType = 1;
    private const int EnemyType = 3;
    private const int BossType = 4;
    private const int LevelsPerTheme = 10;
    private const int Themes = 5;
    /// <summary>
    /// Coins a new account starts with, before FirstLauncherMoney from the tuning record is added;
    /// the opening rule spends the sum.
    /// </summary>
    private const int NewAccountCoins = 10000;

    /// <summary>Every table is an array with rows, and every row names every field (a missing one would read as 0).</summary>
    public static void CompleteRows(ContentTables c, LintReport r)
    {
        foreach (var rowType in ContentTables.RowTypes)
        {
            var file = ContentTables.FileName(rowType);
            // Parses the raw text again, because in the typed rows a missing number and a written
            // 0 look the same.
            using var doc = JsonDocument.Parse(ContentTables.TextOf(c.Folder, TableReader.KeyOf(rowType)));
            var rows = doc.RootElement;
            // An empty array is reported here and then simply has no rows to walk. Anything but an
            // array is reported and skipped, since it cannot be enumerated.
            r.Check(rows.ValueKind == JsonValueKind.Array && rows.GetArrayLength() > 0, file, "rows", "no rows");
            if (rows.ValueKind != JsonValueKind.Array) continue;
            var k = 0;
            foreach (var row in rows.EnumerateArray())
            {
                foreach (var field in ContentTables.FieldsOf(rowType))
                    r.Check(HasMember(row, field.Name), file, k, field.Name, "missing");
                k++;
            }
        }
    }

    public static void TuningRecord(ContentTables c, LintReport r)
    {
        const string f = "GameConfigBean.asset";
        var config = c.Config;
        using var doc = JsonDocument.Parse(ContentTables.TextOf(c.Folder, ContentTables.ConfigKey));
        // Looks for missing members in the raw JSON first; the range checks below then use the
        // typed record, where a missing number would read as 0.
        foreach (var field in ContentTables.FieldsOf(typeof(GameConfigBean)))
            r.Check(HasMember(doc.RootElement, field.Name), f, field.Name, "missing");
        r.Check(config.Timescale > 0, f, nameof(config.Timescale), "must be above 0 or the game never moves");
        r.Check(config.DistanceToJudgeAttack > 0, f, nameof(config.DistanceToJudgeAttack), "must be above 0");
        r.Check(config.WaitForNextLevelTime >= 0, f, nameof(config.WaitForNextLevelTime), "negative");
        r.Check(config.FirstLauncherMoney >= 0, f, nameof(config.FirstLauncherMoney), "negative");
        r.Check(config.ChessboardScale > 0 && config.BuildingboardScale > 0, f, "ChessboardScale/BuildingboardScale", "must be above 0");
        // The show time must be above 0, but a gap of 0 is allowed and means toasts with no pause
        // between them.
        r.Check(config.ToastShowTime > 0 && config.ToastShowBetween >= 0, f, "ToastShowTime/ToastShowBetween", "out of range");
        r.Check(config.RewardMoneyValue > 0 && config.InterstitialRewardValue > 0, f, "RewardMoneyValue/InterstitialRewardValue", "rewards must pay something");
    }

    // The game's reader matches member names in any case; so does the check for missing ones.
    private static bool HasMember(JsonElement row, string name)
    {
        foreach (var member in row.EnumerateObject())
            if (string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public static void Levels(ContentTables c, LintReport r)
    {
        const string f = "Level.txt";
        // Five themes of ten make 50 levels. The row checks still run when the count is wrong, so
        // misplaced rows are named too.
        r.Check(c.Levels.Count == Themes * LevelsPerTheme, f, "rows", $"expected {Themes * LevelsPerTheme} levels, found {c.Levels.Count}");
        var names = new HashSet<string>();
        for (var k = 0; k < c.Levels.Count; k++)
        {
            var level = c.Levels[k];
            // The id must equal the position plus 1, so inserting a row means renumbering all
            // those after it.
            r.Check(level.id == k + 1, f, k, nameof(level.id), $"is {level.id}, the game needs position + 1 = {k + 1}");
            // Whole-number division gives the theme: rows 0 to 9 belong to theme 1, row 10 gives
            // 10 / 10 + 1 = 2, and row 49 gives 5.
            r.Check(level.Theme == k / LevelsPerTheme + 1, f, k, nameof(level.Theme), $"is {level.Theme}, expected {k / LevelsPerTheme + 1}");
            // Add runs only for a name that is not empty, and returns false when an earlier level
            // already has it.
            r.Check(level.name.Length > 0 && names.Add(level.name), f, k, nameof(level.name), $"'{level.name}' is empty or repeated");
        }
    }

    public static void Bosses(ContentTables c, LintReport r)
    {
        const string f = "Level.txt";
        var bossesSeen = new HashSet<string>();
        for (var k = 0; k < c.Levels.Count; k++)
        {
            var level = c.Levels[k];
            // True for rows 9, 19, 29 and so on, which are levels 10, 20 and 30: for row 9, 9 % 10
            // = 9.
            var lastOfTheme = k % LevelsPerTheme == LevelsPerTheme - 1;
            r.Check(level.IsBOSS == (lastOfTheme ? 1 : 0), f, k, nameof(level.IsBOSS), $"is {level.IsBOSS}; only the 10th level of a theme is a boss level");
            // From here on the row's own flag decides, not its position. A boss flag in the wrong
            // place is reported above and its boss name is still checked.
            if (level.IsBOSS != 1)
            {
                r.Check(level.BossName.Length == 0, f, k, nameof(level.BossName), "set on a level without a boss");
                continue;
            }
            var boss = c.Characters.FirstOrDefault(ch => ch.name == level.BossName);
            // The pattern fails both for an unknown name, where the lookup gives null, and for a
            // character that is not marked as a boss.
            r.Check(boss is { type: BossType }, f, k, nameof(level.BossName), $"'{level.BossName}' names no boss character");
            // Each theme needs a boss of its own, so a name used a second time is reported on the
            // later level.
            r.Check(bossesSeen.Add(level.BossName), f, k, nameof(level.BossName), $"'{level.BossName}' already guards another theme");
        }
    }

    /// <summary>
    /// Only positive: the multipliers follow each level's layout, so that its total enemy health and attack rise
    /// smoothly whatever enemies it holds; the level layout lint checks those totals.
    /// </summary>
    public static void LevelMultipliers(ContentTables c, LintReport r)
    {
        const string f = "Level.txt";
        for (var k = 0; k < c.Levels.Count; k++)
        {
            var level = c.Levels[k];
            // The rate multiplies enemy health, so 0 would leave enemies without any; the attack
            // rate is held to the same bound.
            r.Check(level.Rate > 0, f, k, nameof(level.Rate), "must be above 0");
            r.Check(level.ATTRate > 0, f, k, nameof(level.ATTRate), "must be above 0");
        }
    }

    public static void Soldiers(ContentTables c, LintReport r)
    {
        const string f = "SoldierData.txt";
        r.Check(c.Soldiers.Count >= 15, f, "rows", $"only {c.Soldiers.Count} soldier levels");
        for (var k = 0; k < c.Soldiers.Count; k++)
        {
            var soldier = c.Soldiers[k];
            r.Check(soldier.id == k + 1, f, k, nameof(soldier.id), $"is {soldier.id}, expected {k + 1}");
            // The form column holds a character id, not a row number. An unknown id gives null and
            // fails the check below, as does a character of another side.
            var figure = c.Characters.FirstOrDefault(ch => ch.id == soldier.form);
            r.Check(figure is { type: SoldierType }, f, k, nameof(soldier.form), $"{soldier.form} names no soldier character");
            r.Check(IsColour(soldier.colour), f, k, nameof(soldier.colour), $"'{soldier.colour}' is not three numbers 0-255");
            r.Check(IsColour(soldier.stroke), f, k, nameof(soldier.stroke), $"'{soldier.stroke}' is not three numbers 0-255");
            r.Check(soldier.skeleton.Length > 0, f, k, nameof(soldier.skeleton), "empty");
            r.Check(soldier.SoldiersName.Length > 0, f, k, nameof(soldier.SoldiersName), "empty");
            // The first level only has to be above 0, and each later one must beat the level
            // before. With rates 1, 1.5 and 1.5 the third row fails, because equal is not enough.
            r.Check(k == 0 ? soldier.attack_rate > 0 : soldier.attack_rate > c.Soldiers[k - 1].attack_rate,
                f, k, nameof(soldier.attack_rate), "must rise with the level, or merging loses strength");
        }
    }

    /// <summary>
    /// Accepts exactly three whole numbers from 0 to 255 separated by commas: "255,0,12" passes,
    /// while "255,0" and "256,0,0" fail. Spaces around a number are allowed by the integer style.
    /// </summary>
    private static bool IsColour(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 3 && parts.All(p =>
            int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= 255);
    }

    public static void Characters(ContentTables c, LintReport r)
    {
        const string f = "EnemiesData.txt";
        var ids = new HashSet<int>();
        var names = new HashSet<string>();
        for (var k = 0; k < c.Characters.Count; k++)
        {
            var ch = c.Characters[k];
            // Soldier rows find their figure by this id and the lookup stops at the first match,
            // so a second row with the same id could not be reached.
            r.Check(ids.Add(ch.id), f, k, nameof(ch.id), $"{ch.id} repeated; only the first row would be found");
            r.Check(ch.name.Length > 0 && names.Add(ch.name), f, k, nameof(ch.name), $"'{ch.name}' is empty or repeated");
            r.Check(ch.type is SoldierType or EnemyType or BossType, f, k, nameof(ch.type), $"{ch.type} is no known side");
            r.Check(ch.health > 0, f, k, nameof(ch.health), "must be above 0");
            r.Check(ch.attackBase > 0, f, k, nameof(ch.attackBase), "must be above 0");
            // The critical rate is a fraction, so 0.25 is valid and 25 is not. The damage is a
            // factor of at least 1, where 1 adds nothing.
            r.Check(ch.criticalRate is >= 0 and <= 1, f, k, nameof(ch.criticalRate), "not a chance between 0 and 1");
            r.Check(ch.criticalDamage >= 1, f, k, nameof(ch.criticalDamage), "a critical hit must not be weaker");
            // Enemies and bosses walk and need a speed above 0, while every other row must have
            // exactly 0, so that a soldier given a speed by mistake is noticed.
            var walks = ch.type is EnemyType or BossType;
            r.Check(walks ? ch.speed > 0 : ch.speed == 0, f, k, nameof(ch.speed), walks ? "an attacker must walk" : "soldiers stand still");
            // Splitting an empty text still gives one empty piece, so a character without skills
            // is reported twice: for having none, and for a piece that names no skill.
            var pieces = ch.skill.Split(',');
            r.Check(ch.skill.Length > 0, f, k, nameof(ch.skill), "no skills");
            foreach (var piece in pieces)
            {
                // Each piece must be a whole number and the ID of an existing skill; a trailing
                // comma leaves an empty piece and fails.
                var known = int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                    && c.Skills.Any(s => s.ID == id);
                r.Check(known, f, k, nameof(ch.skill), $"'{piece}' names no skill");
            }
        }
    }

    public static void Skills(ContentTables c, LintReport r)
    {
        const string f = "SkillData.txt";
        var ids = new HashSet<int>();
        for (var k = 0; k < c.Skills.Count; k++)
        {
            var s = c.Skills[k];
            r.Check(ids.Add(s.ID), f, k, nameof(s.ID), $"{s.ID} repeated");
            r.Check(s.isRange is 0 or 1 && s.isSuper is 0 or 1 && s.isIntoxication is 0 or 1, f, k, "isRange/isSuper/isIntoxication", "flags are 0 or 1");
            r.Check(s.cd > 0, f, k, nameof(s.cd), "must be above 0");
            r.Check(s.damage_rate > 0, f, k, nameof(s.damage_rate), "must be above 0");
            r.Check(s.animation_speed > 0, f, k, nameof(s.animation_speed), "must be above 0");
            // Projectiles and damage-over-time carriers need a template; plain blows have none.
            var carried = s.isRange == 1 || s.isIntoxication == 1;
            // Compares two truths, so it fails both ways: a projectile without a name, and a plain
            // blow that has one.
            r.Check(carried == (s.name.Length > 0), f, k, nameof(s.name), carried ? "a projectile or carrier needs a template name" : "a plain blow has no template");
            // The extra demands apply only to flagged rows. Such a skill must also be super and
            // not ranged, and its ticks need a damage rate above 0.
            if (s.isIntoxication == 1)
            {
                r.Check(s.isSuper == 1 && s.isRange == 0, f, k, nameof(s.isIntoxication), "damage over time is a melee super");
                r.Check(s.fire_damage_rate > 0, f, k, nameof(s.fire_damage_rate), "the ticks would do nothing");
            }
            // A duration above 0 marks a burning area. Its tick interval and damage must then be
            // above 0; with a duration of 0 neither is looked at.
            if (s.duration > 0)
            {
                r.Check(s.damage_dur > 0, f, k, nameof(s.damage_dur), "a burning area needs a tick interval above 0");
                r.Check(s.fire_damage_rate > 0, f, k, nameof(s.fire_damage_rate), "a burning area must hurt");
            }
        }
        // Finds skills that no character lists. Whole pieces are compared as text, so skill 1 is
        // not taken as used by a list such as "11,12".
        foreach (var used in c.Skills.Where(s => !c.Characters.Any(ch => ch.skill.Split(',').Contains(s.ID.ToString(CultureInfo.InvariantCulture)))))
            r.Check(false, f, c.Skills.IndexOf(used), nameof(used.ID), $"{used.ID} is used by no character");
    }

    public static void Buildings(ContentTables c, LintReport r)
    {
        const string f = "BuildingLevel.txt";
        r.Check(c.Buildings.Count >= 10, f, "rows", $"only {c.Buildings.Count} building levels");
        for (var k = 0; k < c.Buildings.Count; k++)
        {
            var b = c.Buildings[k];
            r.Check(b.id == k + 1, f, k, nameof(b.id), $"is {b.id}, expected {k + 1}");
            // A building has six places for slots. The checks below also make the count start at
            // 1, grow by at most one per level and end at 6.
            r.Check(b.Slot is >= 1 and <= 6, f, k, nameof(b.Slot), $"{b.Slot} outside 1-6");
            r.Check(b.HPR >= 0, f, k, nameof(b.HPR), "negative");
            // The first level has no earlier one to compare with, so it gets fixed starting values
            // and skips the comparisons.
            if (k == 0)
            {
                r.Check(b.MC == 0, f, k, nameof(b.MC), "the first level starts at 0 merges");
                r.Check(b.Slot == 1, f, k, nameof(b.Slot), "a new building opens one slot");
                r.Check(b.Health > 0, f, k, nameof(b.Health), "must be above 0");
                continue;
            }
            var prev = c.Buildings[k - 1];
            // MC is the number of merges at which a level begins. If two levels began at the same
            // count, one of them would never be seen.
            r.Check(b.MC > prev.MC, f, k, nameof(b.MC), "must rise, or the level would be skipped");
            r.Check(b.Health > prev.Health, f, k, nameof(b.Health), "must rise with the level");
            // The slots may stay the same or grow by one: after 2, both 2 and 3 pass, while 1 and
            // 4 fail.
            r.Check(b.Slot >= prev.Slot && b.Slot <= prev.Slot + 1, f, k, nameof(b.Slot), "opens slots one at a time and never closes one");
        }
        r.Check(c.Buildings[^1].Slot == 6, f, c.Buildings.Count - 1, nameof(BuildingLevelBean.Slot), "the last level opens all six slots");
    }

    public static void Prices(ContentTables c, LintReport r)
    {
        const string f = "StoneEconomy.txt";
        r.Check(c.Prices.Count >= 300, f, "rows", $"only {c.Prices.Count} purchases");
        for (var k = 0; k < c.Prices.Count; k++)
        {
            var p = c.Prices[k];
            r.Check(p.id == k + 1, f, k, nameof(p.id), $"is {p.id}, expected {k + 1}");
            // The level sold must exist in the soldier table, so shortening that table can break
            // rows here.
            r.Check(p.Level >= 1 && p.Level <= c.Soldiers.Count, f, k, nameof(p.Level), $"{p.Level} is no soldier level");
            // The first purchase has no earlier price to rise over, so it is checked against fixed
            // values instead.
            if (k == 0)
            {
                r.Check(p.Cost > 0 && p.Level == 1, f, k, "Cost/Level", "the first purchase is a paid level-1 soldier");
                continue;
            }
            var prev = c.Prices[k - 1];
            r.Check(p.Cost > prev.Cost, f, k, nameof(p.Cost), "does not rise over the previous purchase");
            // The level sold may stay or go up by one from one purchase to the next; it may
            // neither fall nor skip a level.
            r.Check(p.Level == prev.Level || p.Level == prev.Level + 1, f, k, nameof(p.Level), "steps by more than one");
        }
        // FindIndex gives the position of the first purchase above level 1, which equals the
        // number of level-1 purchases before it, so at least 20 are needed. It gives -1 when there
        // is none, and that passes.
        var firstStep = c.Prices.FindIndex(p => p.Level > 1);
        r.Check(firstStep < 0 || firstStep >= 20, f, firstStep, nameof(StoneEconomyBean.Level), "bought soldiers level up too soon");
    }

    public static void MoneyAndSheet(ContentTables c, LintReport r)
    {
        var weighted = new HashSet<int>();
        for (var k = 0; k < c.Money.Count; k++)
        {
            var m = c.Money[k];
            r.Check(m.Weight >= 0, "Money.txt", k, nameof(m.Weight), "negative");
            // Only rows that can be picked need unique ids; rows of weight 0 may repeat one. The
            // set then also shows whether any row can be picked at all.
            if (m.Weight > 0)
                r.Check(weighted.Add(m.id), "Money.txt", k, nameof(m.id), $"{m.id} repeated among weighted rows");
        }
        r.Check(weighted.Count > 0, "Money.txt", "Weight", "no row can ever be picked");
        var sheet = new HashSet<long>();
        for (var k = 0; k < c.Sheet.Count; k++)
            r.Check(sheet.Add(c.Sheet[k].id), "Sheet1.txt", k, nameof(Sheet1Bean.id), $"{c.Sheet[k].id} repeated");
    }

    public static void Opening(ContentTables c, LintReport r)
    {
        // Held as a long, and the costs below are cut to whole numbers, so the sum of coins stays
        // exact.
        long coins = NewAccountCoins + c.Config.FirstLauncherMoney;
        var bought = 0;
        // Buys in table order until the next price is too high or the table ends. With 1000 coins
        // and prices of 300, 330 and 360, the coins left are 700, 370 and 10, so three are bought.
        while (bought < c.Prices.Count && (long)c.Prices[bought].Cost <= coins)
            coins -= (long)c.Prices[bought++].Cost;
        r.Check(bought is >= 3 and <= 8, "StoneEconomy.txt", "Cost", $"the starting coins buy {bought} soldiers; a few (3-8) are intended");

        // The damage formula without criticals: attack base x skill rate x level factor.
        var soldier = c.Characters.First(ch => ch.id == c.Soldiers[0].form);
        // Takes the first skill in the soldier's list as its plain shot; the order of that list
        // therefore matters here.
        var arrow = c.Skills.First(s => s.ID == int.Parse(soldier.skill.Split(',')[0], CultureInfo.InvariantCulture));
        var hit = soldier.attackBase * arrow.damage_rate * c.Soldiers[0].attack_rate;
        foreach (var enemy in c.Characters.Where(ch => ch.type == EnemyType))
        {
            // Health and hit are cut to whole numbers before dividing, and the result is rounded
            // up, as a part of a hit still costs a full one. Health 50 at rate 1.5 is 75; a hit of
            // 12.8 counts as 12; 75 / 12 = 6.25 makes 7 hits.
            var shots = Math.Ceiling(Math.Truncate(enemy.health * c.Levels[0].Rate) / Math.Truncate(hit));
            r.Check(shots is >= 2 and <= 12, "EnemiesData.txt", c.Characters.IndexOf(enemy), nameof(enemy.health),
                $"{enemy.name} takes {shots} level-1 hits at level 1; 2-12 keeps it neither trivial nor a wall");
        }
        // Bosses are measured against the healthiest ordinary enemy in the whole table, not the
        // escorts of their own level. If that one has 100 health, each boss needs at least 400, so
        // raising one enemy can make several bosses fail.
        var strongest = c.Characters.Where(ch => ch.type == EnemyType).Max(ch => ch.health);
        foreach (var boss in c.Characters.Where(ch => ch.type == BossType))
            r.Check(boss.health >= 4 * strongest, "EnemiesData.txt", c.Characters.IndexOf(boss), nameof(boss.health), "a boss must be a clear step up from its escorts");
    }
}
