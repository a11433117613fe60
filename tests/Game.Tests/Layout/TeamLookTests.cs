/*
 * Reads the character templates under the test's base directory and checks that the two sides can
 * be told apart. Characters parses each template and sorts it by type into soldier or enemy. One
 * test builds every figure and checks its ring and facing; the other compares each enemy's dress
 * with each soldier's.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Layout;

/// <summary>Friend or foe at a glance: every soldier and every enemy kind as its template file builds it.</summary>
public sealed class TeamLookTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", AddressPathConfig.CharacterPath);

    private static IEnumerable<(string Name, bool Soldier, string Text)> Characters() =>
        Directory.GetFiles(Folder, "*.prefab").Order().Select(f =>
        {
            var text = File.ReadAllText(f);
            var type = TemplateData.Parse(f, text).Int("type", 0);
            return (Path.GetFileNameWithoutExtension(f), type is (int)CharacterType.Soldier or (int)CharacterType.Hero, text);
        });

    [Fact]
    public void EverySoldierFacesTheEnemiesOnABlueRingAndEveryEnemyFacesThemOnARedOne()
    {
        using var game = new TestGame(start: false);
        var world = game.World;
        var all = Characters().ToList();
        // Guards the loop below: an empty folder or misread types would otherwise let it pass with
        // little or nothing checked.
        Assert.Equal(20, all.Count(c => c.Soldier));
        Assert.True(all.Count(c => !c.Soldier) >= 19);
        foreach (var (name, soldier, text) in all)
        {
            var figure = SkinTemplates.Build(world, Path.Combine(Folder, name + ".prefab"), text).Transform.Find("Figure")!;
            var ring = figure.Find("Shadow")!.GameObject.GetComponent<Image>()!.Sprite!.Art.Shapes[0].Outline;
            // Alpha is set to 1 first, so the ring's own transparency does not count, only its
            // colour.
            Assert.True((ring with { A = 1f }) == (soldier ? FigureArt.FriendRing : FigureArt.FoeRing), $"{name}: ring {ring}");
            // The comparison with zero binds first: a soldier needs a negative X scale, which
            // mirrors it to face right, and an enemy must not have one.
            Assert.True(soldier == figure.LocalScale.X < 0f, $"{name} faces the wrong way"); // figures are drawn facing left
        }
    }

    /// <summary>The enemy archer wore the first soldier's green hood over the same bow.</summary>
    [Fact]
    public void NoEnemyWearsASoldiersClothesAndHeadgear()
    {
        var worn = Characters().Select(c =>
        {
            var data = TemplateData.Parse(c.Name, c.Text);
            var look = CharacterLook.Read(c.Name, data, foe: !c.Soldier);
            return (c.Name, c.Soldier, Dress: (look.Cloth, look.Headgear, look.HeadgearColor, look.Weapon));
        }).ToList();
        var soldiers = worn.Where(w => w.Soldier).ToList();
        foreach (var enemy in worn.Where(w => !w.Soldier))
        foreach (var soldier in soldiers)
        {
            var (cloth, gear, gearColour, weapon) = enemy.Dress;
            // Alike means close cloth colours, or the same headgear in close colours; two bare
            // heads do not count. Even then the test fails only if the weapon matches too.
            var near = Near(cloth, soldier.Dress.Cloth) || gear != "none" && gear == soldier.Dress.Headgear && Near(gearColour, soldier.Dress.HeadgearColor);
            Assert.False(near && weapon == soldier.Dress.Weapon, $"{enemy.Name} is dressed like {soldier.Name}");
        }
    }

    /// <summary>
    /// Sums the channel differences and ignores alpha: 0.1 on each channel gives 0.3 and is near,
    /// 0.2 on two gives 0.4 and is not.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.35f;
}
