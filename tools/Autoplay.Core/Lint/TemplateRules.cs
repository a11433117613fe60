using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// The rules of the level and character templates, built through the real builders: every level row has a layout of
/// existing characters whose ids and types match their rows; every character row has a figure facing its foes whose
/// attacks last as long as the combat timing expects; every soldier level has its reveal figure.
/// </summary>
public static class TemplateRules
{
    private const int SoldierType = 1;
    private const int EnemyType = 3;
    private const int BossType = 4;
    private static readonly string[] Animations = ["idle", "walk", "attack", "super", "death"];

    public static void LevelLayouts(LintSubject s, LintReport report)
    {
        var c = s.Tables;
        foreach (var row in c.Levels)
        {
            var file = row.name + ".prefab";
            var level = s.Assets.GetTemplate(AddressPathConfig.LevelPath + file)?.GetComponent<LevelBase>();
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
    }

    /// <summary>
    /// A level's enemies together hold more health than those of the last non-boss level before it, and a non-boss
    /// level's strike harder (a boss level's fewer escorts leave the threat to the boss): a layout that jumps or dips
    /// shows as a wall or a lull in play whatever its multipliers.
    /// </summary>
    public static void RisingLevels(LintSubject s, LintReport report)
    {
        var c = s.Tables;
        (double Health, double Attack, int Level)? previous = null;
        foreach (var row in c.Levels)
        {
            var file = row.name + ".prefab";
            var level = s.Assets.GetTemplate(AddressPathConfig.LevelPath + file)?.GetComponent<LevelBase>();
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
    }

    public static void CharacterFigures(LintSubject s, LintReport report)
    {
        foreach (var row in s.Tables.Characters)
        {
            var file = row.name + ".prefab";
            var character = s.Assets.GetTemplate(AddressPathConfig.CharacterPath + file)?.GetComponent<CharacterBase>();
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
    }

    /// <summary>Every soldier level has a reveal figure at its skin key: larger than on the battlefield, and breathing.</summary>
    public static void RevealFigures(LintSubject s, LintReport report)
    {
        var soldiers = s.Tables.Soldiers;
        for (var k = 0; k < soldiers.Count; k++)
        {
            var skeleton = soldiers[k].skeleton;
            var skin = s.Assets.GetTemplate(SkinTemplates.KeyOf(skeleton))?.GetComponentInChildren<SkeletonFigure>(includeInactive: true);
            var fighter = s.Assets.GetTemplate(AddressPathConfig.CharacterPath + skeleton + ".prefab")?.GetComponentInChildren<SkeletonFigure>(includeInactive: true);
            report.Check(skin?.Data?.IndexOf(SkeletonAnimationMager.SkeletonBreathName) >= 0, "SoldierData.txt", k, nameof(SoldierDataBean.skeleton), $"'{skeleton}' has no breathing reveal figure");
            report.Check(skin is null || fighter is null || skin.Transform.LocalScale.Y > 2f * fighter.Transform.LocalScale.Y,
                "SoldierData.txt", k, nameof(SoldierDataBean.skeleton), $"'{skeleton}': the reveal figure is not much larger than the fighting one");
        }
    }
}
