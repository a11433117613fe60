using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The figures of the new-soldier reveal: for each character file, the same figure as the fighting character's,
/// several times larger and without its fighting parts, under the skin key folder with the file's own name.
/// </summary>
public static class SkinTemplates
{
    /// <summary>How much larger than on the battlefield the reveal shows a figure.</summary>
    public const float Enlarge = 3.5f;

    public static string KeyOf(string skeleton) => AddressPathConfig.CharacterSkinPath + skeleton + ".prefab";

    public static void Register(AssetLoader loader, ContentFolder content)
    {
        foreach (var key in ContentKeys.Under(content, AddressPathConfig.CharacterPath, ".prefab"))
            loader.RegisterTemplate(KeyOf(Path.GetFileNameWithoutExtension(key)), world => Build(world, key, content.ReadText(key)));
    }

    /// <summary>A figure standing on its feet at the bottom centre of its box, which is its parent's bottom centre.</summary>
    public static GameObject Build(World world, string characterKey, string? text)
    {
        if (text is null) throw new FileNotFoundException($"{characterKey}: character file missing");
        var name = Path.GetFileNameWithoutExtension(characterKey);
        var data = TemplateData.Parse(characterKey, text);
        var type = data.Int("type", (int)CharacterType.Enemy, (int)CharacterType.Building, (int)CharacterType.Boss, required: true);
        var look = CharacterLook.Read(name, data, foe: !CharacterFigure.FacesRight(type));
        // The character template checks the rest of the file.
        data.LogProblems();

        var root = new GameObject(world, name);
        var rt = root.Transform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0f);
        var scale = look.Scale * Enlarge;
        rt.SizeDelta = CharacterFigure.Bounds(look) * scale;
        CharacterFigure.Build(rt, look, scale, CharacterFigure.FacesRight(type));
        return root;
    }
}
