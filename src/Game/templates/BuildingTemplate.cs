using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The player's building in a theme scene: its picture (shaken by boss hits), health and experience bars with their
/// labels, the level-up and defeat effects, its collider on the "Building" layer, and the building slots soldiers stand on.
/// </summary>
public static class BuildingTemplate
{
    /// <summary>The building's own box: the picture is drawn inside it, its feet at the bottom centre.</summary>
    public static readonly Vector2 Size = new(260, 440);

    /// <summary>The pictures' own box, shrunk to the building's height.</summary>
    private static readonly Vector2 PictureSize = BuildingArt.Size * (Size.Y / BuildingArt.Size.Y);

    public const int Slots = 6;

    /// <summary>
    /// Where the slots' feet are, from the building's lower left corner: a back row on the wall, then a front row
    /// before it (drawn later, so nearer), each filled from the enemies' side.
    /// </summary>
    private static readonly Vector2[] SlotPlaces =
    [
        new(215, 55), new(130, 55), new(45, 55), new(245, 0), new(160, 0), new(75, 0),
    ];

    public static readonly AnimationClip Shake = new(CharacterBuilding.ShakeState, 0.4f, false, (picture, t) =>
    {
        // A few quick sideways jolts that die away.
        var fade = 1f - t;
        picture.AnchoredPosition = new Vector2(MathF.Sin(t * MathF.PI * 10f) * 10f * fade, 0f);
    });

    public static string SlotName(int index) => "BuildingSlot" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static CharacterBuilding Build(RectTransform parent, Vector2 feet)
    {
        var root = Node(parent, "Building", Size).Anchor(0f, 0f);
        root.Transform.Pivot = new Vector2(0.5f, 0f);
        root.Transform.AnchoredPosition = feet;
        root.Layer = LayerInfo.Building;

        var icons = Picture(root.Transform, "Icon", null, PictureSize);
        icons.GameObject.Anchor(0.5f, 0f);
        icons.Enabled = false; // until the level's picture has loaded
        icons.GameObject.AddComponent<Animator>().AddState(CharacterBuilding.ShakeState, Shake);

        var slots = Node(root.Transform, "BuildingSlots", Size).Anchor(0f, 0f).Transform;
        for (var i = 0; i < Slots; i++)
            Node(slots, SlotName(i), new Vector2(110, 110), SlotPlaces[i]).Anchor(0f, 0f).Transform.Pivot = new Vector2(0.5f, 0f);

        var building = root.AddComponent<CharacterBuilding>();
        building.mCurrentType = CharacterType.Building;
        building.mIcons = icons;
        BuildBars(root.Transform, building);
        building.mLevelUpEffect = Effect(root.Transform, "LevelUpEffect", EffctType.Upgrade);
        building.mFailureEffect = Effect(root.Transform, "FailureEffect", EffctType.Collapse);
        root.AddComponent<BoxCollider2D>();
        return building;
    }

    private static void BuildBars(RectTransform root, CharacterBuilding building)
    {
        // Below the feet, on the ground: the building grows upwards and the boss bar comes down from above.
        var bars = Node(root, "Bars", new Vector2(280, 90), new Vector2(0, -12)).Anchor(0.5f, 0f).Transform;
        bars.Pivot = new Vector2(0.5f, 1f);
        building.HealthProgress = Bar(bars, "HealthBar", new Vector2(280, 34), new Vector2(0, 28), MainAtlasArt.BarFill);
        building.mHealthText = Label(building.HealthProgress.Transform, "HealthText", "", 24f, new Vector2(280, 34));
        building.mExpProgress = Bar(bars, "ExpBar", new Vector2(200, 18), new Vector2(40, -10), MainAtlasArt.ExpFill);
        building.mExpProgress.Value = 0f;
        building.mExpAni = ExpOrbTemplate.Build(building.mExpProgress.Transform);
        building.mLevelText = Label(bars, "LevelText", "Lv1", 28f, new Vector2(80, 34), new Vector2(-100, -10));
    }

    private static Slider Bar(RectTransform parent, string name, Vector2 size, Vector2 at, Sprite fill)
    {
        var node = Node(parent, name, size, at);
        node.AddComponent<Image>().Sprite = MainAtlasArt.BarBack;
        var fillNode = Fill(node.Transform, "Fill");
        fillNode.AddComponent<Image>().Sprite = fill;
        var slider = node.AddComponent<Slider>();
        slider.FillRect = fillNode.Transform;
        slider.Value = 1f;
        return slider;
    }

    private static RectTransform Effect(RectTransform root, string name, EffctType look)
    {
        var effect = EffectBuilder.Build(root.World, name, EffectLooks.For(look));
        effect.Transform.SetParent(root, worldPositionStays: false);
        effect.Transform.AnchorMin = effect.Transform.AnchorMax = new Vector2(0.5f, 0.4f);
        effect.SetActive(false);
        return effect.Transform;
    }
}
