using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The theme scenes: the battlefield above (backdrop, the building's place on the left, the level objects'
/// parent) and the board area below. Board and building arrive with their own pieces.
/// </summary>
public static class SceneTemplates
{
    public const int Themes = 5;

    /// <summary>Height of the board area on a 9:16 screen; the scene stretches it for taller ones.</summary>
    public const float BoardHeight = 820f;

    /// <summary>Where the building stands and the level objects start, from the battlefield's lower left corner.</summary>
    public static readonly Vector2 LevelOrigin = new(140f, 280f);

    /// <summary>Where the building's feet stand, from the battlefield's lower left corner: left of the level, all on screen.</summary>
    public static readonly Vector2 BuildingFeet = new(330f, 256f);

    public static string KeyOf(int theme) =>
        AddressPathConfig.ScenesPath + string.Format(CultureInfo.InvariantCulture, "Scene{0}.prefab", theme);

    public static void Register(AssetLoader loader)
    {
        for (var theme = 1; theme <= Themes; theme++)
        {
            var t = theme;
            loader.RegisterTemplate(KeyOf(t), world => Build(world, t));
        }
    }

    public static GameObject Build(World world, int theme)
    {
        var palette = ThemePalette.Of(theme);
        var root = new GameObject(world, string.Format(CultureInfo.InvariantCulture, "Scene{0}", theme));
        root.Transform.StretchToParent();
        var scene = root.AddComponent<SceneBase>();
        scene.mRectTransform = root.Transform;
        scene.mThemeid = theme;
        var top = Fill(root.Transform, "TopView").Transform;
        scene.mTopView = top;
        var building = BuildBattlefield(top, palette, scene);
        OfferTemplate.Build(top);
        TreasureTemplate.Build(root.Transform);
        scene.mButtomView = BoardTemplate.Build(root.Transform, palette, BuildingTemplate.SlotsOf(building));
        // Copies arrive switched off: the main screen first writes the old scene's board and building into the
        // record, then switches the new scene on, so that its pieces come alive reading what the player has.
        root.SetActive(false);
        return root;
    }

    private static CharacterBuilding BuildBattlefield(RectTransform top, ThemePalette p, SceneBase scene)
    {
        FillPicture(top, "Sky", ThemeArt.Sky(p));
        Layer(top, "Sun", ThemeArt.Sun(p), new Vector2(800, 600));
        Layer(top, "Clouds", ThemeArt.Clouds(p), new Vector2(0, 560));
        Layer(top, "Far", ThemeArt.Far(p), new Vector2(0, 300));
        Layer(top, "Mid", ThemeArt.Mid(p), new Vector2(0, 270));
        Layer(top, "Ground", ThemeArt.Ground(p), Vector2.Zero);
        var building = BuildingTemplate.Build(top, BuildingFeet);
        var levelPos = Node(top, "LevelPos", Vector2.Zero).Anchor(0f, 0f);
        levelPos.Transform.Pivot = new Vector2(0.5f, 0.5f);
        levelPos.Transform.AnchoredPosition = LevelOrigin;
        scene.mLevelPos = levelPos.Transform;
        return building;
    }

    /// <summary>A picture at its own size, its lower left corner at <paramref name="at"/> from the battlefield's.</summary>
    private static void Layer(RectTransform parent, string name, Sprite sprite, Vector2 at)
    {
        var image = Picture(parent, name, sprite, sprite.Size);
        image.GameObject.Anchor(0f, 0f);
        image.Transform.AnchoredPosition = at;
    }

    private static void FillPicture(RectTransform parent, string name, Sprite sprite)
    {
        var image = Fill(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }
}
