/*
 * Goes through the shipped skill and building tables and loads each picture they need from a world
 * that has just the game's sprites registered. Each test gathers its findings in a LintReport,
 * with file, row and field, and AssertClean at the end turns them into a failure. The tables come
 * from GameContent.Shipped, the pictures from the loader set up in the constructor.
 */
using System.Globalization;
using Engine;
using KivBaseCore;

namespace Game.Tests.Data;

/// <summary>
/// The pictures the tables ask for load by their keys through the game's own atlas registration: one per
/// projectile skill (and the burning ground of a burning skill), one per building level and the ruin.
/// </summary>
public sealed class ArtContentLintTests
{
    private readonly AssetLoader _loader;

    public ArtContentLintTests()
    {
        var world = new World();
        GameBootstrap.RegisterSprites(world);
        _loader = world.Assets;
    }

    /// <summary>
    /// Builds the "atlas[name]" key; the result is null when nothing is found or when the asset is
    /// not a Sprite.
    /// </summary>
    private Sprite? Load(string atlas, string name) => _loader.LoadNow($"{atlas}[{name}]", typeof(Sprite)) as Sprite;

    [Fact]
    public void EverySkillWithATemplateNameHasAProjectilePicture()
    {
        var report = new LintReport();
        var skills = GameContent.Shipped.Skills;
        for (var k = 0; k < skills.Count; k++)
        {
            var skill = skills[k];
            // A skill without a name is skipped altogether, including the burning ground check
            // below.
            if (skill.name.Length == 0) continue;
            // The atlas must answer, and with the same sprite that ProjectileArt.For gives for the
            // name.
            report.Check(Load(ProjectileArt.AtlasKey, skill.name) is { } sprite && sprite == ProjectileArt.For(skill.name),
                "SkillData.txt", k, nameof(skill.name), $"'{skill.name}' has no projectile picture");
            if (skill.duration > 0)
                report.Check(Load(ProjectileArt.AtlasKey, ProjectileArt.BurningAreaName) is not null, "SkillData.txt", k, nameof(skill.duration), "burns, but there is no burning ground");
        }
        report.AssertClean();
    }

    [Fact]
    public void EveryBuildingLevelAndTheRuinHaveTheirOwnPictureOfTheSameSize()
    {
        var report = new LintReport();
        var ids = GameContent.Shipped.Buildings.Select(b => b.id).Append(BuildingArt.RuinId).ToList();
        var seen = new HashSet<Sprite>();
        foreach (var id in ids)
        {
            var sprite = Load(AddressPathConfig.BuildingTexturePath, id.ToString(CultureInfo.InvariantCulture));
            // Add returns false for a sprite already seen, so this one check catches both a
            // missing picture and one shared by two ids.
            report.Check(sprite is not null && seen.Add(sprite), "BuildingLevel.txt", "id", $"{id} has no picture of its own");
            // A missing picture passes here, as the check above has already reported it.
            report.Check(sprite is null || sprite.Size == BuildingArt.Size, "BuildingLevel.txt", "id", $"{id}: {sprite?.Size} would jump on a level-up");
        }
        // Names outside the table must give null; an atlas that answered to anything would hide a
        // missing picture.
        report.Check(Load(AddressPathConfig.BuildingTexturePath, "0") is null && Load(AddressPathConfig.BuildingTexturePath, "x") is null,
            "BudingUI.spriteatlas", "(names)", "answers for a name that is no building level");
        report.AssertClean();
    }
}
