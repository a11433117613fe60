/*
 * Checks that the names and ids in the tables lead to pictures, loading each through the lint's
 * own asset loader by the key the atlas registration answers to. The projectile rule goes through
 * the skills, the building rule through the building ids and the ruin. Both get their sprite from
 * Load, where null means no picture, and put failures in the report.
 */
using System.Globalization;
using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// The pictures the tables ask for load by their keys through the game's own atlas registration: one per
/// projectile skill (and the burning ground of a burning skill), one per building level and the ruin.
/// </summary>
public static class ArtRules
{
    public static void ProjectilePictures(LintSubject s, LintReport report)
    {
        var skills = s.Tables.Skills;
        for (var k = 0; k < skills.Count; k++)
        {
            var skill = skills[k];
            // A skill without a name is a plain blow and needs no picture.
            if (skill.name.Length == 0) continue;
            // Loading something is not enough: it must be the very sprite that ProjectileArt gives
            // for this name.
            report.Check(Load(s, ProjectileArt.AtlasKey, skill.name) is { } sprite && sprite == ProjectileArt.For(skill.name),
                "SkillData.txt", k, nameof(skill.name), $"'{skill.name}' has no projectile picture");
            if (skill.duration > 0)
                report.Check(Load(s, ProjectileArt.AtlasKey, ProjectileArt.BurningAreaName) is not null, "SkillData.txt", k, nameof(skill.duration), "burns, but there is no burning ground");
        }
    }

    public static void BuildingPictures(LintSubject s, LintReport report)
    {
        var ids = s.Tables.Buildings.Select(b => b.id).Append(BuildingArt.RuinId).ToList();
        var seen = new HashSet<Sprite>();
        foreach (var id in ids)
        {
            var sprite = Load(s, AddressPathConfig.BuildingTexturePath, id.ToString(CultureInfo.InvariantCulture));
            // Add returns false for a sprite already seen, so two ids sharing one picture fail
            // just as a missing picture does.
            report.Check(sprite is not null && seen.Add(sprite), "BuildingLevel.txt", "id", $"{id} has no picture of its own");
            report.Check(sprite is null || sprite.Size == BuildingArt.Size, "BuildingLevel.txt", "id", $"{id}: {sprite?.Size} would jump on a level-up");
        }
        // Guards the checks above: an atlas that answered for any name at all would hide missing
        // pictures.
        report.Check(Load(s, AddressPathConfig.BuildingTexturePath, "0") is null && Load(s, AddressPathConfig.BuildingTexturePath, "x") is null,
            "BudingUI.spriteatlas", "(names)", "answers for a name that is no building level");
    }

    /// <summary>
    /// Keys have the form atlas[name]. Anything that is not a Sprite becomes null and counts as
    /// missing.
    /// </summary>
    private static Sprite? Load(LintSubject s, string atlas, string name) => s.Assets.LoadNow($"{atlas}[{name}]", typeof(Sprite)) as Sprite;
}
