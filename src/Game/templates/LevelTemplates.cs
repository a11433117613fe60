using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The level templates: one JSON file per level under the level key folder, listing its enemies with their
/// ids, types, coin counts and places. Each becomes a level object that brings in copies of the character templates when it is made.
/// </summary>
public static class LevelTemplates
{
    /// <summary>Registers every level file of the content folder under its own key.</summary>
    public static void Register(AssetLoader loader, ContentFolder content)
    {
        foreach (var key in ContentKeys.Under(content, AddressPathConfig.LevelPath, ".prefab"))
            loader.RegisterTemplate(key, world => Build(world, key, content.ReadText(key)));
    }

    public static GameObject Build(World world, string key, string? text)
    {
        if (text is null) throw new FileNotFoundException($"{key}: level file missing");
        var data = TemplateData.Parse(key, text);
        var root = new GameObject(world, Path.GetFileNameWithoutExtension(key));
        root.Transform.SizeDelta = Vector2.Zero;
        var level = root.AddComponent<LevelBase>();
        level.mRectTransform = root.Transform;
        var placed = new List<EnemyPlacement>();
        foreach (var entry in data.Objects("enemies", required: true))
            if (Read(world.Assets, entry) is { } placement) placed.Add(placement);
        data.CheckUnknownFields();
        if (placed.Count == 0) data.Problem("enemies", "holds no usable enemy: the level could never end", 0);
        data.LogProblems();
        level.mLayout = new LevelLayout(placed);
        return root;
    }

    private static EnemyPlacement? Read(AssetLoader loader, TemplateData entry)
    {
        var name = entry.String("name", "", required: true);
        var id = entry.Int("id", 0, min: 1, required: true);
        var type = entry.Int("type", (int)CharacterType.Enemy, (int)CharacterType.Enemy, (int)CharacterType.Boss, required: true);
        var coins = entry.Int("coins", 0, min: 0, required: true);
        var x = entry.Float("x", 0f, min: 0f, required: true);
        var y = entry.Float("y", 0f, -200f, 200f, required: true);
        entry.CheckUnknownFields();
        if (name.Length == 0) return null;
        var template = loader.GetTemplate(AddressPathConfig.CharacterPath + name + ".prefab");
        if (template is null) return entry.Problem<EnemyPlacement?>("name", $"no character template '{name}'", null);
        if (template.GetComponent<CharacterBase>() is null) return entry.Problem<EnemyPlacement?>("name", $"template '{name}' is not a character", null);
        return new EnemyPlacement(template, name, id, (CharacterType)type, coins, new Vector2(x, y));
    }
}
