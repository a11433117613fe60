using System.Numerics;
using Engine;
using KivBaseCore;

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
        var look = CharacterLook.Read(name, data, foe: !CharacterFigure.FacesRight(type));
        var bounds = CharacterFigure.Bounds(look);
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

        character.mSkeletonAnimation = CharacterFigure.Build(rt, look, look.Scale, CharacterFigure.FacesRight(type));
        // The bar and the points are drawn over the figure.
        character.HealthProgress?.Transform.SetAsLastSibling();
        return root;
    }
}
