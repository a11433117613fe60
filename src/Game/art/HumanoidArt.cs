/*
 * Draws the body parts of a person from a CharacterLook, which supplies the colours, the build and
 * the optional armour and aura. Each method returns a new sprite named after the look and the
 * part, and far limbs get a name of their own because they are drawn darker than near ones. Later
 * shapes cover earlier ones, so joints are hidden by drawing the covering piece last. Torso and
 * Cape both take their width from TorsoWidth, so they grow together with the build.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The parts of a person, facing left (the front is towards -x). Each part is drawn in its own box with its
/// joint at the pivot the figure gives it: legs and arms hang from the top, the torso and head stand on their base.
/// </summary>
public static class HumanoidArt
{
    /// <summary>
    /// Leg writes its box height as a literal 52, so this value and that picture must be changed
    /// together.
    /// </summary>
    public const float LegHeight = 52f;
    public const float TorsoHeight = 58f;
    public const float ArmLength = 46f;

    /// <summary>
    /// The build is not clamped here: 1 gives 46 and 1.5 gives 69, and the torso and cape boxes
    /// widen to match.
    /// </summary>
    public static float TorsoWidth(CharacterLook look) => 46f * look.Build;

    public static Sprite Leg(CharacterLook look, bool far)
    {
        var trouser = far ? Dark(look.Trim, 0.25f) : look.Trim;
        // The boot is darkened from the trim itself, not from the trouser's shade, so the far boot
        // needs its own stronger factor.
        var boot = Dark(look.Trim, far ? 0.65f : 0.5f);
        var art = new VectorArt()
            .Rect(Box(5, 10, 14, 42), trouser, 5, Dark(trouser, 0.5f), 2.5f)
            .Rect(Box(1, 0, 20, 14), boot, 5, Dark(boot, 0.5f), 2.5f);
        return new Sprite($"{look.Name}.leg{(far ? "Far" : "")}", new Vector2(24, 52), art);
    }

    public static Sprite Torso(CharacterLook look)
    {
        var w = TorsoWidth(look);
        var art = new VectorArt()
            .GradientRect(Box(4, 2, w, TorsoHeight), Light(look.Cloth, 0.12f), Dark(look.Cloth, 0.22f), 14, Dark(look.Cloth, 0.55f), 3)
            .Polygon(Dark(look.Cloth, 0.3f), P(4 + w * 0.5f, 40), P(4 + w * 0.3f, 58), P(4 + w * 0.7f, 58));
        // Without armour the plate is skipped and the whole collar notch shows; with it the plate,
        // from y 22 to 54, covers the notch's lower point.
        if (look.Armor is { } armor)
        {
            art.GradientRect(Box(4 + w * 0.12f, 22, w * 0.76f, 32), Light(armor, 0.25f), Dark(armor, 0.2f), 10, Dark(armor, 0.55f), 3);
            art.Circle(P(4 + w * 0.3f, 44), 3.5f, Light(armor, 0.5f)).Circle(P(4 + w * 0.7f, 44), 3.5f, Light(armor, 0.5f));
        }
        art.Rect(Box(4, 8, w, 10), look.Trim, 3, Dark(look.Trim, 0.5f), 2)
            .Rect(Box(4 + w * 0.42f, 8.5f, 9, 9), Hex("#E8C15A"), 2, Hex("#8A6A1E"), 1.5f);
        return new Sprite($"{look.Name}.torso", new Vector2(w + 8, 64), art);
    }

    public static Sprite Cape(CharacterLook look, Color cape)
    {
        var w = TorsoWidth(look);
        // The hem reaches 26 past the torso's width at the back, since the figure faces left. For
        // a width of 46 it runs from x 16.1 to 72 in a box 76 wide.
        var art = new VectorArt()
            .Polygon(Dark(cape, 0.1f), P(w * 0.5f, 68), P(w * 0.1f, 66), P(w * 0.35f, 4), P(w + 26, 0), P(w + 6, 66))
            .Line(Dark(cape, 0.5f), 3, P(w * 0.35f, 4), P(w + 26, 0));
        return new Sprite($"{look.Name}.cape", new Vector2(w + 30, 70), art);
    }

    public static Sprite Quiver(CharacterLook look)
    {
        // The case is drawn last and ends at y 64, so it hides the shafts' lower ends at y 60.
        var art = new VectorArt()
            .Line(Hex("#E9E2D0"), 3, P(10, 60), P(6, 74)).Line(Hex("#E9E2D0"), 3, P(16, 60), P(16, 76))
            .Polygon(Hex("#D84A3A"), P(6, 74), P(1, 80), P(9, 78)).Polygon(Hex("#D84A3A"), P(16, 76), P(12, 82), P(20, 82))
            .Rect(Box(2, 8, 20, 56), Dark(look.Trim, 0.1f), 6, Dark(look.Trim, 0.55f), 2.5f);
        return new Sprite($"{look.Name}.quiver", new Vector2(24, 84), art);
    }

    public static Sprite Head(CharacterLook look)
    {
        var skin = look.Skin;
        var line = Dark(skin, 0.5f);
        var art = new VectorArt()
            .Rect(Box(17, 0, 12, 10), Dark(skin, 0.15f), 3)
            .Circle(P(29, 26), 5, Dark(skin, 0.12f), line, 2)
            .Circle(P(23, 26), 20, skin, line, 3)
            .Circle(P(5, 24), 4.5f, skin, line, 2)
            .Rect(Box(6, 22, 6, 6), skin);
        var eyes = look.Eyes;
        if (look.Aura is not null) art.Circle(P(12, 30), 7, eyes.WithAlpha(0.35f));
        // A foe scowls: the brow slants down to the nose.
        art.Circle(P(12, 30), 3.4f, eyes)
            .Line(line, 3, P(7, look.Foe ? 39 : 37), P(18, look.Foe ? 33 : 35))
            .Line(line, 2.5f, P(8, 16), P(15, 17));
        return new Sprite($"{look.Name}.head", new Vector2(46, 48), art);
    }

    public static Sprite Arm(CharacterLook look, bool far)
    {
        var sleeve = far ? Dark(look.Cloth, 0.25f) : look.Cloth;
        var skin = far ? Dark(look.Skin, 0.15f) : look.Skin;
        // The clamp keeps the arm between 11.2 and 19.6 wide, inside its fixed box of 22, however
        // broad the torso gets. The offset on the next line centres it.
        var w = 14f * Math.Clamp(look.Build, 0.8f, 1.4f);
        var x = (22 - w) / 2;
        var art = new VectorArt()
            .Rect(Box(x + 1, 8, w - 2, 22), skin, 5, Dark(skin, 0.45f), 2)
            .Rect(Box(x, 24, w, 24), sleeve, 6, Dark(sleeve, 0.5f), 2.5f)
            .Circle(P(11, 7), 6.5f, skin, Dark(skin, 0.45f), 2);
        // Only the near arm wears the shoulder plate.
        if (look.Armor is { } armor && !far)
            art.GradientRect(Box(0, 34, 22, 16), Light(armor, 0.25f), Dark(armor, 0.2f), 7, Dark(armor, 0.55f), 2.5f);
        return new Sprite($"{look.Name}.arm{(far ? "Far" : "")}", new Vector2(22, 50), art);
    }

    /// <summary>The leg of a rider, bent over the mount's flank.</summary>
    public static Sprite RiderLeg(CharacterLook look)
    {
        var boot = Dark(look.Trim, 0.5f);
        // The shin overlaps the thigh from y 26 to 36 to form the knee, and the boot then covers
        // the shin's lower end.
        var art = new VectorArt()
            .Rect(Box(4, 26, 30, 14), look.Trim, 6, Dark(look.Trim, 0.5f), 2.5f)
            .Rect(Box(4, 8, 13, 28), look.Trim, 5, Dark(look.Trim, 0.5f), 2.5f)
            .Rect(Box(0, 0, 19, 12), boot, 5, Dark(boot, 0.5f), 2.5f);
        return new Sprite($"{look.Name}.riderLeg", new Vector2(36, 42), art);
    }
}
