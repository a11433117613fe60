using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The projectile templates: one per skill name of the skill table, each a pooled projectile of its kind
/// with its picture (by skill name) and flight speed.
/// </summary>
public static class SkillTemplates
{
    /// <summary>A projectile kind: its class, its speed and how fast its picture spins (0: it turns along its path).</summary>
    private sealed record Kind(Type Class, float Speed, float Spin = 0f);

    private static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal)
    {
        ["Arrow"] = new(typeof(SkillArrow), 1100f),
        ["Stone"] = new(typeof(SkillStone), 900f, 360f),
        ["Spear"] = new(typeof(SkillSpear), 1000f),
        ["Axe"] = new(typeof(SkillAxe), 850f, -900f),
        ["Boomerang"] = new(typeof(SkillBoomerang), 900f, 1080f),
        ["Firearrow"] = new(typeof(SkillFirearrow), 1000f),
        ["Enmarrow"] = new(typeof(SkillEnmarrow), 900f),
        ["Pighammer"] = new(typeof(SkillPighammer), 700f, 720f),
        ["Elepharrow"] = new(typeof(SkillElepharrow), 950f),
        ["ElepharrowSuper"] = new(typeof(SkillElepharrowSuper), 800f),
        ["ContinuousDamage"] = new(typeof(SkillMelleConTinuousDamage), 0f),
    };

    /// <summary>The burning area of a fire arrow, in canvas units.</summary>
    public static readonly Vector2 BurningArea = new(240f, 160f);

    public static string KeyOf(string name) => AddressPathConfig.SkillPath + name + ".prefab";

    /// <summary>Registers a template for every skill name that has a kind.</summary>
    public static void Register(AssetLoader loader)
    {
        foreach (var (name, kind) in Kinds)
            loader.RegisterTemplate(KeyOf(name), world => Build(world, name, kind));
    }

    private static GameObject Build(World world, string name, Kind kind)
    {
        var root = new GameObject(world, name);
        root.Transform.SizeDelta = Vector2.Zero;
        var item = (SkillBankItemBase)root.AddComponent(kind.Class);
        var sprite = ProjectileArt.For(name);
        var art = sprite is null ? null : Picture(root.Transform, "Art", sprite, sprite.Size);
        if (art is not null && kind.Spin != 0f) art.GameObject.AddComponent<ProjectileSpin>().mDegreesPerSecond = kind.Spin;
        switch (item)
        {
            case SkillBoomerang boomerang:
                boomerang.speed = kind.Speed;
                boomerang.mBackSpeed = kind.Speed * 1.2f;
                break;
            case SkillFirearrow fire:
                fire.speed = kind.Speed;
                fire.mArrow = art?.Transform;
                var burning = EffectBuilder.Build(world, "Burning", EffectLooks.For(EffctType.Big_fire));
                burning.Transform.SetParent(root.Transform, worldPositionStays: false);
                Picture(burning.Transform, "Ground", ProjectileArt.BurningArea, BurningArea).Transform.SetAsFirstSibling();
                fire.mEffect = burning.Transform;
                var range = Node(root.Transform, "Range", BurningArea);
                fire.mRange = range.AddComponent<BoxCollider2D>();
                fire.mRange.IsTrigger = true;
                // Only its size is read; it takes no part in the contacts.
                fire.mRange.Enabled = false;
                break;
            case SkillArrow arrow:
                arrow.speed = kind.Speed;
                break;
        }
        return root;
    }
}
