using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The player's building in a theme scene: its picture (shaken by boss hits), health and experience bars with their
/// labels, the level-up and defeat effects, its collider on the "Building" layer, and the board's building slots
/// soldiers stand on (as many as the building table ever opens, all closed until the building opens them).
/// </summary>
public static class BuildingTemplate
{
    /// <summary>The building's own box: the picture is drawn inside it, its feet at the bottom centre.</summary>
    public static readonly Vector2 Size = new(260, 440);

    /// <summary>The pictures' own box, shrunk to the building's height.</summary>
    private static readonly Vector2 PictureSize = BuildingArt.Size * (Size.Y / BuildingArt.Size.Y);

    /// <summary>
    /// A building slot's box: one column and one row of the slots' grid, so that no two slots' boxes meet. It is as wide
    /// as the widest soldier and as tall as the tallest, drawn at the building's scale, with its "LV" label.
    /// </summary>
    public static readonly Vector2 SlotSize = new(165, 195);

    private const int SlotColumns = 3;

    private const float BarsWidth = 200f;

    // The front column's feet, from the building's feet: the columns go back from there, the last one past the building's left.
    private const float FrontColumn = 75f;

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
        var count = SlotCount();
        for (var row = (count - 1) / SlotColumns; row >= 0; row--)
        for (var index = row * SlotColumns; index < Math.Min(count, (row + 1) * SlotColumns); index++) BuildSlot(slots, index);

        var building = root.AddComponent<CharacterBuilding>();
        building.mCurrentType = CharacterType.Building;
        building.mIcons = icons;
        BuildBars(root.Transform, building);
        building.mLevelUpEffect = Effect(root.Transform, "LevelUpEffect", EffctType.Upgrade);
        building.mFailureEffect = Effect(root.Transform, "FailureEffect", EffctType.Collapse);
        root.AddComponent<BoxCollider2D>();
        return building;
    }

    /// <summary>As many slots as the building table's largest level opens.</summary>
    public static int SlotCount()
    {
        var rows = BuildingLevelManager.Instance.GetAllData();
        return rows.Count == 0 ? 0 : rows.Max(r => r.Slot);
    }

    /// <summary>The building's slots in their unlock order.</summary>
    public static List<MergeItem> SlotsOf(CharacterBuilding building) =>
        Enumerable.Range(0, SlotCount()).Select(i => building.Transform.FindDeep(SlotName(i))!.GameObject.GetComponent<MergeItem>()!).ToList();

    /// <summary>
    /// Slot <paramref name="index"/>: rows of three from the ground up, each filled from the enemies' side; the first
    /// row stands before the building, the later ones on wooden walks over it. The walks' posts reach down behind
    /// the rows below, so the upper rows are made first and drawn first.
    /// </summary>
    private static void BuildSlot(RectTransform slots, int index)
    {
        var row = index / SlotColumns;
        var feet = new Vector2(Size.X * 0.5f + FrontColumn - SlotSize.X * (index % SlotColumns), SlotSize.Y * row);
        var node = Node(slots, SlotName(index), SlotSize, feet).Anchor(0f, 0f);
        node.Transform.Pivot = new Vector2(0.5f, 0f);
        if (row > 0)
        {
            var ledge = Picture(node.Transform, "Ledge", BoardArt.Ledge, BoardArt.Ledge.Size);
            ledge.GameObject.Anchor(0.5f, 0f);
            ledge.Transform.Pivot = new Vector2(0.5f, 1f);
            ledge.Transform.AnchoredPosition = new Vector2(0f, 6f);
            ledge.Transform.SizeDelta = new Vector2(BoardArt.Ledge.Size.X, SlotSize.Y * row + 6f);
        }
        var slot = BoardTemplate.Slot(node, MergeItemType.Building, SlotSize.Y * 0.5f);
        slot.mEffect = IdleGlints(node.Transform);
        node.SetActive(false);
    }

    /// <summary>Glints rising from an empty building slot, for as long as it is empty.</summary>
    private static RectTransform IdleGlints(RectTransform slot)
    {
        var go = Node(slot, "IdleEffect", Vector2.Zero).Anchor(0.5f, 0f);
        var glints = go.AddComponent<ParticleSystem>();
        glints.Looping = true;
        glints.Duration = 1f;
        glints.EmissionRate = 5f;
        glints.StartLifetime = new FloatRange(0.9f, 1.4f);
        glints.StartSpeed = new FloatRange(30f, 60f);
        glints.StartSize = new FloatRange(10f, 18f);
        glints.ShapeRadius = 30f;
        glints.ShapeAngle = 20f;
        glints.Gravity = -10f;
        glints.StartColor = new Color(1f, 0.95f, 0.7f, 0.9f);
        glints.Sprite = BoardArt.SlotGlint;
        glints.MaxParticles = 12;
        return go.Transform;
    }

    private static void BuildBars(RectTransform root, CharacterBuilding building)
    {
        // Below the feet, on the ground: the building grows upwards and the boss bar comes down from above.
        // No wider than the building, so that the goblin turns back short of them.
        var bars = Node(root, "Bars", new Vector2(BarsWidth, 90), new Vector2(0, -12)).Anchor(0.5f, 0f).Transform;
        bars.Pivot = new Vector2(0.5f, 1f);
        building.HealthProgress = Bar(bars, "HealthBar", new Vector2(BarsWidth, 34), new Vector2(0, 28), MainAtlasArt.BarFill);
        building.mHealthText = Label(building.HealthProgress.Transform, "HealthText", "", 24f, new Vector2(BarsWidth, 34));
        building.mExpProgress = Bar(bars, "ExpBar", new Vector2(130, 18), new Vector2(35, -10), MainAtlasArt.ExpFill);
        building.mExpProgress.Value = 0f;
        BarPatternTemplate.Add(building.HealthProgress, ColourSafeArt.HealthMark);
        BarPatternTemplate.Add(building.mExpProgress, ColourSafeArt.ExpMark);
        building.mExpAni = ExpOrbTemplate.Build(building.mExpProgress.Transform);
        building.mLevelText = Label(bars, "LevelText", "Lv1", 28f, new Vector2(70, 34), new Vector2(-65, -10));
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
