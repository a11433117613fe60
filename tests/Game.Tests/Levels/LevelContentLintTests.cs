using Engine;
using Game.Tests.Data;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Levels;

/// <summary>
/// Lint of the shipped level and character templates, built through the real builders: every level row has a
/// layout of existing characters whose ids and types match their rows, every character row (soldiers, enemies,
/// bosses) has a figure facing its foes whose attacks last as long as the combat timing expects.
/// </summary>
public sealed class LevelContentLintTests : IDisposable
{
    private const int SoldierType = 1;
    private const int EnemyType = 3;
    private const int BossType = 4;
    private static readonly string[] Animations = ["idle", "walk", "attack", "super", "death"];

    private readonly List<string> _logged = new();
    private readonly AssetLoader _loader;

    public LevelContentLintTests()
    {
        GlobalState.Reset();
        Log.Sink = (level, line) => { if (level != LogLevel.Info) _logged.Add(line); };
        var world = new World();
        var content = ContentFolder.NextToBinaries();
        CharacterTemplates.Register(world.Assets, content);
        LevelTemplates.Register(world.Assets, content);
        _loader = world.Assets;
    }

    public void Dispose() => GlobalState.Reset();

    [Fact]
    public void EveryLevelRowHasALayoutOfExistingCharactersWithTheirRowsIdsAndTypes()
    {
        var c = GameContent.Shipped;
        var report = new LintReport();
        foreach (var row in c.Levels)
        {
            var file = row.name + ".prefab";
            var level = _loader.GetTemplate(AddressPathConfig.LevelPath + file)?.GetComponent<LevelBase>();
            report.Check(level is not null, file, "(file)", "missing or not a level");
            if (level is null) continue;
            var enemies = level.mLayout?.Enemies ?? [];
            report.Check(enemies.Count > 0, file, "enemies", "empty: the level could never end");
            for (var i = 0; i < enemies.Count; i++)
            {
                var enemy = enemies[i];
                var character = c.Characters.FirstOrDefault(ch => ch.name == enemy.Name);
                var field = $"enemies[{i}]";
                report.Check(character is not null, file, field + ".name", $"'{enemy.Name}' is no character row");
                report.Check(character?.id == enemy.Id, file, field + ".id", $"{enemy.Id} is not the id of '{enemy.Name}'");
                report.Check(character?.type == (int)enemy.Type && character.type is EnemyType or BossType, file, field + ".type",
                    $"{(int)enemy.Type} is not the enemy or boss type of '{enemy.Name}'");
            }
            var bosses = enemies.Where(e => e.Type == CharacterType.Boss).Select(e => e.Name).ToList();
            report.Check(row.IsBOSS == 1 ? bosses.SequenceEqual([row.BossName]) : bosses.Count == 0, file, "enemies",
                $"holds the bosses [{string.Join(", ", bosses)}]; the row asks for [{row.BossName}]");
        }
        report.Check(_logged.Count == 0, "levels", "(build)", string.Join(Environment.NewLine, _logged));
        report.AssertClean();
    }

    /// <summary>
    /// A level's enemies together hold more health than those of the last non-boss level before it, and a non-boss
    /// level's strike harder (a boss level's fewer escorts leave the threat to the boss): a layout that jumps or dips
    /// shows as a wall or a lull in play whatever its multipliers.
    /// </summary>
    [Fact]
    public void EveryLevelsTotalEnemyHealthAndAttackRiseOverThePreviousNonBossLevels()
    {
        var c = GameContent.Shipped;
        var report = new LintReport();
        (double Health, double Attack, int Level)? previous = null;
        foreach (var row in c.Levels)
        {
            var file = row.name + ".prefab";
            var level = _loader.GetTemplate(AddressPathConfig.LevelPath + file)?.GetComponent<LevelBase>();
            var rows = level?.mLayout?.Enemies.Select(e => c.Characters.FirstOrDefault(ch => ch.name == e.Name)).ToList();
            report.Check(rows is not null && rows.All(r => r is not null), file, "enemies", "missing or naming unknown characters");
            if (rows is null || rows.Any(r => r is null)) continue;
            // As the game makes them: each enemy's health is its row's times the level's rate, truncated.
            var health = rows.Sum(r => Math.Truncate(r!.health * row.Rate));
            var attack = rows.Sum(r => r!.attackBase * row.ATTRate);
            if (previous is var (lastHealth, lastAttack, lastLevel))
            {
                report.Check(health > lastHealth, file, "enemies", $"total health {health} does not rise over level {lastLevel}'s {lastHealth}");
                report.Check(row.IsBOSS == 1 || attack > lastAttack, file, "enemies", $"total attack {attack:0.#} does not rise over level {lastLevel}'s {lastAttack:0.#}");
            }
            if (row.IsBOSS != 1) previous = (health, attack, row.id);
        }
        report.AssertClean();
    }

    [Fact]
    public void EveryCharacterRowHasAFigureWithAllItsAnimationsAndBones()
    {
        var report = new LintReport();
        foreach (var row in GameContent.Shipped.Characters)
        {
            var file = row.name + ".prefab";
            var template = _loader.GetTemplate(AddressPathConfig.CharacterPath + file);
            var character = template?.GetComponent<CharacterBase>();
            report.Check(character is not null, file, "(file)", "missing or not a character");
            if (character is null) continue;
            report.Check(character.mId == row.id, file, "id", $"{character.mId}, the row says {row.id}");
            report.Check((int)character.mCurrentType == row.type, file, "type", $"{(int)character.mCurrentType}, the row says {row.type}");
            var figure = character.mSkeletonAnimation;
            report.Check(figure?.Data is not null, file, "(figure)", "no skeleton");
            if (figure?.Data is null) continue;
            foreach (var name in Animations)
                report.Check(figure.Data.IndexOf(name) >= 0, file, "(figure)", $"no '{name}' animation");
            // The wind-up times of the templates are measured against these lengths.
            report.Check(figure.Data.Find("attack")?.Duration == FigureSkeletons.AttackLength, file, "(figure)", "'attack' is not of the common length");
            report.Check(figure.Data.Find("super")?.Duration == FigureSkeletons.SuperLength, file, "(figure)", "'super' is not of the common length");
            // Enemies come from the right: soldiers are mirrored to face right, everyone else is drawn facing left.
            var facesRight = figure.Transform.LocalScale.X < 0;
            report.Check(facesRight == (row.type == SoldierType), file, "(figure)", facesRight ? "faces right, away from the building" : "faces left, away from the enemies");
            foreach (var bone in figure.Data.BonePaths)
                report.Check(figure.Transform.Find(bone) is not null, file, "(figure)", $"lacks the bone '{bone}' its skeleton moves");
        }
        report.Check(_logged.Count == 0, "characters", "(build)", string.Join(Environment.NewLine, _logged));
        report.AssertClean();
    }
}
