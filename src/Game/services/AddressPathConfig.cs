/*
 * Holds fixed strings of two kinds: complete keys, which name one asset with its extension, and
 * folder prefixes, which need the rest of the key appended.
 */
namespace KivBaseCore;

/// <summary>Asset keys and key prefixes of the loader.</summary>
public static class AddressPathConfig
{
    public static readonly string GlobaleConfig = "Assets/UIKit/Res/ScriptableObjects/GameConfigBean.asset";
    public static readonly string MainTexturePath = "Assets/UIKit/Res/UI/MainUI.spriteatlas";
    public static readonly string BuildingTexturePath = "Assets/UIKit/Res/UI/BudingUI.spriteatlas";
    /// <summary>
    /// From here on the values keep their trailing slash, so a name can be appended directly.
    /// </summary>
    public static readonly string ScenesPath = "Assets/UIKit/Res/Prefabs/Scenes/Scenes/";
    public static readonly string LevelPath = "Assets/UIKit/Res/Prefabs/Scenes/Levels/";
    public static readonly string SkillPath = "Assets/UIKit/Res/Prefabs/Skills/";
    public static readonly string CharacterPath = "Assets/UIKit/Res/Prefabs/Characters/";
    public static readonly string CharacterSkinPath = "Assets/UIKit/Res/Prefabs/Skin/";
}
