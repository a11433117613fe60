/*
 * Turns a ThemePalette into the separate sprites of a scene: sky, sun, clouds, two scenery layers,
 * ground and board parts. The methods don't depend on one another; each builds a new sprite named
 * after the palette and its layer. Far and Mid pick their scenery by the palette's name, and
 * Clouds and Ground vary details by it. Within a sprite, distant shapes are added first so nearer
 * ones cover them. Waves and SceneryArt.Hash supply the variation, so the same palette gives the
 * same picture each time.
 */
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The backdrop of a theme scene, in layers from the sky down: far scenery, near scenery, and the ground
/// with the path the enemies walk along. All layers are 1080 wide; heights are in the scene's units.
/// </summary>
public static class ThemeArt
{
    public const float Width = 1080f;
    /// <summary>
    /// The two path constants are the average heights of the path's edges; Ground bends each edge
    /// by up to 5 units around them.
    /// </summary>
    public const float PathBottom = 236f;
    public const float PathTop = 324f;

    /// <summary>
    /// The colour changes only with height, so a strip 16 units wide holds the whole picture and
    /// can be stretched sideways without loss.
    /// </summary>
    public static Sprite Sky(ThemePalette p) => new($"{p.Name}.sky", new Vector2(16, 512),
        new VectorArt().GradientRect(Box(0, 0, 16, 512), p.SkyTop, p.SkyBottom));

    public static Sprite Sun(ThemePalette p)
    {
        var art = new VectorArt();
        // Four halos with radii 88, 74, 60 and 46 grow denser towards the middle, and the disc
        // then covers their centre. The largest leaves 2 units of margin in the 180 box.
        for (var i = 0; i < 4; i++) art.Circle(P(90, 90), 88 - i * 14, p.Sun.WithAlpha(0.1f + i * 0.05f));
        art.Circle(P(90, 90), 40, p.Sun);
        return new Sprite($"{p.Name}.sun", new Vector2(180, 180), art);
    }

    public static Sprite Clouds(ThemePalette p)
    {
        var c = Color.White.WithAlpha(p.Name is "plains" or "snow" ? 0.85f : 0.55f);
        // The middle cloud gets 0.8 of the others' alpha: 0.68 where they have 0.85, 0.44 where
        // they have 0.55.
        var art = new VectorArt().Cloud(60, 120, 220, c).Cloud(420, 40, 170, c.WithAlpha(c.A * 0.8f)).Cloud(760, 140, 240, c);
        return new Sprite($"{p.Name}.clouds", new Vector2(Width, 240), art);
    }

    /// <summary>The distant layer: hills, a forest edge, mountains, jungle canopy or mesas.</summary>
    public static Sprite Far(ThemePalette p)
    {
        var art = new VectorArt();
        // Blending 45% towards the lower sky colour makes the rearmost shapes look farther away
        // than those in plain Far colours.
        var haze = Color.Lerp(p.Far, p.SkyBottom, 0.45f);
        switch (p.Name)
        {
            case "forest":
                art.Ridge(haze, 0, Skyline(0, Width, 36, x => 150 + 20 * MathF.Sin(x / 140f)));
                // The back row comes first, in haze colours. Its feet lie below 150 and its
                // heights below 260, so the tips stay under about 415 in a box of 460. Both rows
                // run on past the right edge to leave no gap there.
                for (var i = 0; i < 30; i++) art.Pine(i * 38f + 10, 130 + 20 * SceneryArt.Hash(i), 150 + 110 * SceneryArt.Hash(i + 50), haze, Dark(haze, 0.08f));
                for (var i = 0; i < 22; i++) art.Pine(i * 52f + 26, 70 + 16 * SceneryArt.Hash(i + 9), 150 + 90 * SceneryArt.Hash(i + 70), p.Far, p.FarShade);
                art.Ridge(p.FarShade, 0, Skyline(0, Width, 36, x => 90 + 10 * MathF.Sin(x / 90f)));
                break;
            case "snow":
                // Here x is the peak's centre, so the outer mountains overhang the sides. The
                // tallest reaches 40 + 410 = 450 of 460, and the ridges drawn next hide the feet.
                foreach (var (x, w, h) in new[] { (120f, 420f, 330f), (420f, 480f, 410f), (760f, 440f, 360f), (1010f, 380f, 300f) })
                    art.Peak(x, 40, w, h, haze, Color.Lerp(p.FarShade, p.SkyBottom, 0.3f), Color.White);
                art.Ridge(p.Far, 0, Skyline(0, Width, 36, x => 110 + 26 * MathF.Sin(x / 120f + 1f)));
                art.Ridge(p.FarShade, 0, Skyline(0, Width, 36, x => 70 + 16 * MathF.Sin(x / 80f)));
                break;
            case "jungle":
                for (var i = 0; i < 16; i++) art.Circle(P(i * 72f, 170 + 60 * SceneryArt.Hash(i)), 70 + 40 * SceneryArt.Hash(i + 3), haze);
                // The flat ridge fills the space beneath the row of round treetops, whose centres
                // lie at 170 or higher.
                art.Ridge(haze, 0, Skyline(0, Width, 24, x => 170));
                for (var i = 0; i < 14; i++) art.Circle(P(i * 84f + 30, 110 + 40 * SceneryArt.Hash(i + 20)), 60 + 30 * SceneryArt.Hash(i + 30), p.Far);
                art.Ridge(p.Far, 0, Skyline(0, Width, 24, x => 110));
                art.Ridge(p.FarShade, 0, Skyline(0, Width, 36, x => 70 + 14 * MathF.Sin(x / 60f)));
                break;
            case "desert":
                // Unlike the snow peaks, x is the mesa's left edge. The first stands on x 80 to
                // 340 and narrows to 132 to 288 at the top, y 290; its dark cap covers the last 12
                // units.
                foreach (var (x, w, h) in new[] { (80f, 260f, 250f), (380f, 200f, 320f), (560f, 340f, 210f), (900f, 280f, 290f) })
                {
                    art.Polygon(haze, P(x + w * 0.2f, 40 + h), P(x, 40), P(x + w, 40), P(x + w * 0.8f, 40 + h));
                    art.Polygon(Color.Lerp(p.FarShade, p.SkyBottom, 0.3f), P(x + w * 0.8f, 40 + h), P(x + w * 0.62f, 40), P(x + w, 40));
                    art.Rect(Box(x + w * 0.2f, 28 + h, w * 0.6f, 12), Dark(haze, 0.08f));
                }
                art.Ridge(p.Far, 0, Skyline(0, Width, 36, x => 90 + 30 * MathF.Sin(x / 160f + 2f)));
                break;
            // Plains has no case of its own, so it and any unlisted name end up here.
            default:
                art.Ridge(haze, 0, Skyline(0, Width, 48, x => 250 + 60 * MathF.Sin(x / 170f) + 30 * MathF.Sin(x / 73f + 1f)));
                art.Ridge(p.Far, 0, Skyline(0, Width, 48, x => 160 + 50 * MathF.Sin(x / 130f + 2f) + 20 * MathF.Sin(x / 51f)));
                // The feet repeat the phase of the ridge above, sin(x / 130 + 2), but sit roughly
                // 30 units lower so the trunks start inside the hill. Change that wave in both
                // places or the trees will float or sink.
                for (var i = 0; i < 9; i++) art.RoundTree(60 + i * 120f + 40 * SceneryArt.Hash(i), 150 + 40 * MathF.Sin((60 + i * 120f) / 130f + 2f) - 20, 60, p.FarShade, Dark(p.FarShade, 0.15f));
                art.Ridge(p.FarShade, 0, Skyline(0, Width, 48, x => 90 + 18 * MathF.Sin(x / 95f)));
                break;
        }
        return new Sprite($"{p.Name}.far", new Vector2(Width, 460), art);
    }

    /// <summary>The near layer behind the ground's edge: trees, snowy pines, palms or dunes with cacti.</summary>
    public static Sprite Mid(ThemePalette p)
    {
        // In the forest and snow cases nothing is drawn beneath the trees' feet, so the layer
        // relies on the ground in front of it to cover that strip.
        var art = new VectorArt();
        switch (p.Name)
        {
            case "forest":
                for (var i = 0; i < 12; i++) art.Pine(i * 96f + 40 * SceneryArt.Hash(i), 70, 170 + 90 * SceneryArt.Hash(i + 5), p.Mid, p.MidShade);
                break;
            case "snow":
                for (var i = 0; i < 10; i++) art.Pine(i * 115f + 30 * SceneryArt.Hash(i), 74, 130 + 70 * SceneryArt.Hash(i + 5), p.Mid, p.MidShade, Color.White);
                break;
            case "jungle":
                for (var i = 0; i < 7; i++) art.Palm(i * 165f + 50 * SceneryArt.Hash(i), 70, 170 + 60 * SceneryArt.Hash(i + 4), p.Mid, p.MidShade);
                // The bushes follow the palms so that they hide the feet of the trunks. Spaced 80
                // apart with a radius of at least 40, they leave no gap along their middle.
                for (var i = 0; i < 14; i++) art.Circle(P(i * 80f + 20, 86), 40 + 18 * SceneryArt.Hash(i + 9), i % 2 == 0 ? p.MidShade : p.Mid);
                break;
            case "desert":
                art.Ridge(p.Mid, 0, Skyline(0, Width, 36, x => 104 + 28 * MathF.Sin(x / 140f)));
                art.Ridge(p.MidShade, 0, Skyline(0, Width, 36, x => 86 + 12 * MathF.Sin(x / 70f + 1f)));
                foreach (var x in new[] { 330f, 690f, 980f }) art.Cactus(x, 90, 110, p.Detail, p.DetailShade);
                break;
            default:
                // The trees begin at x 330, which leaves only the low bushes on the left.
                for (var i = 0; i < 8; i++) art.RoundTree(330 + i * 105f + 30 * SceneryArt.Hash(i), 76, 110 + 50 * SceneryArt.Hash(i + 2), p.Mid, p.MidShade);
                for (var i = 0; i < 12; i++) art.Circle(P(i * 95f, 84), 30 + 12 * SceneryArt.Hash(i + 7), p.MidShade);
                break;
        }
        return new Sprite($"{p.Name}.mid", new Vector2(Width, 300), art);
    }

    /// <summary>The ground with the path across it, from the building's foot to the right edge.</summary>
    public static Sprite Ground(ThemePalette p)
    {
        var art = new VectorArt()
            .GradientRect(Box(0, 0, Width, 344), p.GroundTop, p.GroundBottom)
            .Ridge(p.GroundTop, 330, Skyline(0, Width, 54, x => 352 + 7 * MathF.Sin(x / 37f) + 4 * MathF.Sin(x / 13f)));
        // Both edges must use the same range and step: the loop pairs their points by index, and
        // equal x values keep the strips upright. A different step would skew the path or run past
        // the shorter array.
        var top = Skyline(0, Width, 40, x => PathTop + 5 * MathF.Sin(x / 61f));
        var bottom = Skyline(0, Width, 40, x => PathBottom + 5 * MathF.Sin(x / 47f + 1f));
        for (var i = 0; i + 1 < top.Length; i++) art.Polygon(p.Path, bottom[i], top[i], top[i + 1], bottom[i + 1]);
        // The edge lines come after the fill so that they cover its borders.
        art.Line(p.PathEdge, 5, top).Line(Dark(p.PathEdge, 0.15f), 6, bottom);
        art.Line(Dark(p.Path, 0.08f), 4, Skyline(0, Width, 20, x => 262 + 3 * MathF.Sin(x / 40f)))
            .Line(Dark(p.Path, 0.08f), 4, Skyline(0, Width, 20, x => 298 + 3 * MathF.Sin(x / 33f)));
        // The pebbles start at 246, clear of the lower edge, which rises to 241 at most.
        for (var i = 0; i < 26; i++)
            art.Ellipse(Box(40 * i + 30 * SceneryArt.Hash(i), PathBottom + 10 + 70 * SceneryArt.Hash(i + 40), 10, 6), p.PathEdge.WithAlpha(0.6f));
        for (var i = 0; i < 18; i++)
        {
            var x = 60 * i + 40 * SceneryArt.Hash(i + 80);
            var y = 140 + 70 * SceneryArt.Hash(i + 90);
            if (p.Name is "snow" or "desert") art.Rock(x, y, 18 + 16 * SceneryArt.Hash(i + 3), p.Name == "snow" ? p.DetailShade : Dark(p.GroundBottom, 0.3f));
            else art.Tuft(x, y, 22, Dark(p.GroundTop, 0.25f));
            // The alternatives all belong to the name pattern, so the i % 3 test holds for each of
            // the three themes. Flowers fall on i = 0, 3, 6, 9, 12 and 15, and their colours
            // alternate because those indices switch between even and odd.
            if (i % 3 == 0 && p.Name is "plains" or "forest" or "jungle") art.Circle(P(x + 14, y + 6), 5, i % 2 == 0 ? p.Detail : p.DetailShade);
            // These tufts are rooted just below the wavy top of the ground and break up its
            // outline, in every theme.
            art.Tuft(x + 30, 334 + 8 * SceneryArt.Hash(i + 7), 16, Dark(p.GroundTop, 0.2f));
        }
        return new Sprite($"{p.Name}.ground", new Vector2(Width, 380), art);
    }

    public static Sprite BoardPanel(ThemePalette p) => new($"{p.Name}.board", new Vector2(16, 256),
        new VectorArt().GradientRect(Box(0, 0, 16, 256), p.BoardTop, p.BoardBottom));

    public static Sprite BoardRim(ThemePalette p)
    {
        var art = new VectorArt()
            .GradientRect(Box(0, 0, Width, 64), Light(p.BoardRim, 0.15f), Dark(p.BoardRim, 0.25f))
            .Rect(Box(0, 56, Width, 8), Light(p.BoardRim, 0.35f))
            .Rect(Box(0, 0, Width, 6), Dark(p.BoardRim, 0.5f));
        // Rivets run from x 45 to 1035, leaving 45 units at both ends. Each glint sits 2 units
        // left of and above its rivet's centre.
        for (var i = 0; i < 12; i++) art.Circle(P(45 + i * 90f, 32), 7, Dark(p.BoardRim, 0.35f)).Circle(P(43 + i * 90f, 34), 3, Light(p.BoardRim, 0.4f));
        return new Sprite($"{p.Name}.rim", new Vector2(Width, 64), art);
    }

    /// <summary>
    /// The inner square leaves an 8 unit border. The translucent dark and light patches tint
    /// whatever slot colour the palette gives.
    /// </summary>
    public static Sprite SlotFrame(ThemePalette p) => new($"{p.Name}.slot", new Vector2(170, 170), new VectorArt()
        .Rect(Box(0, 0, 170, 170), p.SlotEdge, 30)
        .Rect(Box(8, 8, 154, 154), p.Slot, 24)
        .Rect(Box(16, 16, 138, 60), Color.Black.WithAlpha(0.12f), 18)
        .Rect(Box(18, 136, 134, 10), Color.White.WithAlpha(0.12f), 5));
}
