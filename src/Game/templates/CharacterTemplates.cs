using System.Numerics;
using Engine;
using KivBaseCore;
using static FigureKit;

/// <summary>
/// The character templates: one JSON file per character under the character key folder, holding its
/// template values (row id, type, coins) and its look. Each becomes a character with a skeletal figure.
/// </summary>
public static class CharacterTemplates
{
    public static void Register(AssetLoader loader, ContentFolder content)
    {
        foreach (var key in ContentKeys.Under(content, AddressPathConfig.CharacterPath, ".prefab"))
            loader.RegisterTemplate(key, world => Build(world, key, content.ReadText(key)));
    }

    public static GameObject Build(World world, string key, string? text)
    {
        if (text is null) throw new FileNotFoundException($"{key}: character file missing");
        var name = Path.GetFileNameWithoutExtension(key);
        var data = TemplateData.Parse(key, text);
        var id = data.Int("id", 0, min: 1, required: true);
        var type = data.Int("type", (int)CharacterType.Enemy, (int)CharacterType.Building, (int)CharacterType.Boss, required: true);
        var coins = data.Int("coins", 0, min: 0);
        var look = CharacterLook.Read(name, data);
        var bounds = BeastOrPersonBounds(look);
        var combat = CharacterCombat.Read(data, (CharacterType)type, bounds * look.Scale);
        data.CheckUnknownFields();
        var kind = CharacterKinds.ClassOf(name) ?? data.Problem("(name)", $"no character class is known for '{name}'; it plays as {nameof(EnemyNormal)}", typeof(EnemyNormal));
        data.LogProblems();

        var root = new GameObject(world, name);
        var character = (CharacterBase)root.AddComponent(kind);
        character.mId = id;
        character.mCurrentType = (CharacterType)type;
        character.mCoineCount = coins;
        var rt = root.Transform;
        rt.Pivot = new Vector2(0.5f, 0f);
        combat.Apply(character);

        var figureObject = new GameObject(world, "Figure", rt);
        var figure = figureObject.Transform;
        figure.AnchorMin = figure.AnchorMax = rt.Pivot;
        figure.SizeDelta = Vector2.Zero;
        // Figures are drawn facing left, as enemies walk; soldiers and heroes are mirrored to face them.
        var facing = type is (int)CharacterType.Soldier or (int)CharacterType.Hero ? -1f : 1f;
        figure.LocalScale = new Vector3(look.Scale * facing, look.Scale, 1f);
        Part(figure, "Shadow", FigureArt.Shadow(look, bounds.X), new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        var rig = Bone(figure, "rig", Vector2.Zero);
        if (look.Aura is { } aura) Part(rig, "aura", FigureArt.Aura(look, aura, bounds), new Vector2(0.5f, 0.5f), new Vector2(0, bounds.Y * 0.5f));
        if (look.IsBeast) BeastFigure.Build(rig, look);
        else HumanoidFigure.BuildStanding(rig, look);
        var skeleton = figureObject.AddComponent<SkeletonFigure>();
        skeleton.Data = FigureSkeletons.For(look.Body, look.Aura is not null, look.Attack);
        character.mSkeletonAnimation = skeleton;
        // The bar and the points are drawn over the figure.
        character.HealthProgress?.Transform.SetAsLastSibling();
        return root;
    }

    private static Vector2 BeastOrPersonBounds(CharacterLook look)
    {
        if (!look.IsBeast) return new Vector2(70 * look.Build, 150);
        var bounds = BeastShape.Of(look.Beast).Bounds;
        return look.HasRider ? bounds + new Vector2(0, 80) : bounds;
    }
}
