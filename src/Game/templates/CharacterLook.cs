using Engine;

/// <summary>How a character looks, as its template file tunes it: body plan, colours, size, weapon and gear.</summary>
public sealed class CharacterLook
{
    public static readonly Color FoeEyes = Color.FromHex("#E0261B");

    public static readonly string[] Bodies = ["humanoid", "beast", "rider"];
    public static readonly string[] Beasts = ["boar", "wolf", "tiger", "elephant"];
    public static readonly string[] Weapons = ["none", "club", "bow", "triplebow", "firebow", "sling", "spear", "hammer", "axe", "sword", "boomerang"];
    public static readonly string[] Headgears = ["none", "band", "hood", "helmet", "horns", "crown", "feathers", "cap", "hat", "plume"];

    /// <summary>How the figure attacks: a blow from above, a thrust, a shot, an overhand throw, a sling's whirl, a sidearm throw.</summary>
    public static readonly string[] Attacks = ["strike", "thrust", "shoot", "throw", "whirl", "sweep"];

    public string Name = "";
    public float Scale = 1f;
    public string Body = "humanoid";
    public string Beast = "boar";
    public float Build = 1f;
    public Color Skin = Color.FromHex("#E0AC7E");
    public Color Cloth = Color.FromHex("#8A5A2B");
    public Color Trim = Color.FromHex("#4A3320");
    public Color Eyes = Color.FromHex("#2B1B10");
    public Color Fur = Color.FromHex("#8C6A52");
    public Color Mark = Color.FromHex("#F2E6D0");
    public string Weapon = "none";
    public string Attack = "strike";
    public Color WeaponColor = Color.FromHex("#7A4A22");
    public Color Metal = Color.FromHex("#C9CED6");
    public string Headgear = "none";
    public Color HeadgearColor = Color.FromHex("#B0302A");
    public string BeastHeadgear = "none";
    public Color? Cape;
    public Color? Armor;
    public Color? Saddle;
    public Color? Aura;

    /// <summary>
    /// An enemy: the team look every enemy shares (a red ring at its feet, red eyes, a scowl), against the soldiers'
    /// blue ring and calm faces, so that friend and foe are told apart at a glance whatever their kind.
    /// </summary>
    public bool Foe;

    public bool HasRider => Body == "rider";

    public bool IsBow => Weapon is "bow" or "triplebow" or "firebow";

    public bool IsBeast => Body != "humanoid";

    /// <summary>Reads the look fields of <paramref name="data"/>; problems are recorded there.</summary>
    public static CharacterLook Read(string name, TemplateData data, bool foe)
    {
        var look = new CharacterLook { Name = name, Foe = foe };
        look.Scale = data.Float("scale", 1f, 0.3f, 4f);
        look.Body = data.Choice("body", "humanoid", Bodies);
        if (look.IsBeast) look.Beast = data.Choice("beast", "boar", Beasts);
        look.Build = data.Float("build", 1f, 0.6f, 1.8f);
        look.Skin = data.Colour("skin", look.Skin);
        look.Cloth = data.Colour("cloth", look.Cloth);
        look.Trim = data.Colour("trim", look.Trim);
        look.Eyes = data.Colour("eyes", foe ? FoeEyes : look.Eyes);
        look.Fur = data.Colour("fur", look.Fur);
        look.Mark = data.Colour("mark", look.Mark);
        look.Weapon = data.Choice("weapon", "none", Weapons);
        look.Attack = data.Choice("attack", DefaultAttack(look.Weapon), Attacks);
        look.WeaponColor = data.Colour("weaponColor", look.WeaponColor);
        look.Metal = data.Colour("metal", look.Metal);
        look.Headgear = data.Choice("headgear", "none", Headgears);
        look.HeadgearColor = data.Colour("headgearColor", look.HeadgearColor);
        look.BeastHeadgear = data.Choice("beastHeadgear", "none", Headgears);
        look.Cape = data.OptionalColour("cape");
        look.Armor = data.OptionalColour("armor");
        look.Saddle = data.OptionalColour("saddle");
        look.Aura = data.OptionalColour("aura");
        return look;
    }

    private static string DefaultAttack(string weapon) => weapon switch
    {
        "bow" or "triplebow" or "firebow" => "shoot",
        "spear" => "thrust",
        "sling" => "whirl",
        "boomerang" => "sweep",
        _ => "strike",
    };
}
