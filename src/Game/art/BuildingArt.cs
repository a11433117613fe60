/*
 * Draws the building for a numeric id on first request and keeps the finished sprite in a shared
 * cache. Find turns a name into an id, and For checks the cache and calls Level or Ruin under one
 * lock. Level picks a material and sizes from the level, then lets the part methods add shapes to
 * one VectorArt, back to front, since later shapes cover earlier ones. Coordinates start at the
 * ground with y pointing up. Tower returns the foot of its flag pole, and Level collects these
 * points so that the flags can be painted last.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using static ArtKit;

/// <summary>
/// The building's pictures, one per building level and the ruin, all in the same upright box standing on its
/// lower edge, so that a level-up swaps the picture in place. The levels grow: a palisade, wooden towers,
/// stone towers behind a wall, a keep with turrets, a white fortress with gold, spires and flags.
/// </summary>
public static class BuildingArt
{
    /// <summary>
    /// Lies in the same number range as the levels, so For tests for it before capping at 20;
    /// capped first, 99 would draw the level 20 fortress.
    /// </summary>
    public const int RuinId = 99;

    /// <summary>
    /// The part methods use fixed coordinates that assume this box. The tallest case is level 20:
    /// the keep is 350 high, its spire ends near 484 and its flag pole near 534, so faster growth
    /// in Level needs a taller box.
    /// </summary>
    public static readonly Vector2 Size = new(300, 540);

    /// <summary>
    /// Half of Size.X, the axis of keep and gate; change the two together.
    /// </summary>
    private const float Mid = 150f;
    /// <summary>
    /// Keyed by the requested id, not the capped level, so 20 and 25 get separate sprites with the
    /// same drawing. Read and written only under its own lock.
    /// </summary>
    private static readonly Dictionary<int, Sprite> _cache = new();

    /// <summary>
    /// Wood selects planks over masonry in Tower and a palisade over a wall in Level; Gold adds
    /// trim to parapets, spires and the gate.
    /// </summary>
    private sealed record Material(Color Body, Color Line, Color Roof, Color Trim, bool Wood, bool Gold = false);

    private static readonly Material Wood = new(Hex("#A8743E"), Hex("#4E3018"), Hex("#8A3A22"), Hex("#6A4424"), true);
    private static readonly Material Stone = new(Hex("#AEA89E"), Hex("#4E4A44"), Hex("#3E5A8A"), Hex("#6E6A62"), false);
    private static readonly Material White = new(Hex("#EDE6D6"), Hex("#5E5648"), Hex("#2E62B8"), Hex("#E8C15A"), false, Gold: true);
    /// <summary>
    /// Copies White, so it must stay declared below it: static initialisers run in textual order,
    /// and White would still be null here.
    /// </summary>
    private static readonly Material Royal = White with { Roof = Hex("#D89A1A") };
    /// <summary>
    /// One colour per flag position. Five are enough because the fullest building has a keep, two
    /// turrets and two corner towers.
    /// </summary>
    private static readonly Color[] FlagColours = [Hex("#D8263A"), Hex("#2E7FD8"), Hex("#F2C230"), Hex("#2AB85A"), Hex("#8A3AD8")];

    /// <summary>What the player sees at building level <paramref name="level"/>, as the tutorial names it.</summary>
    public static string NameOf(int level) => level switch
    {
        <= 1 => "palisade",
        <= 5 => "watchtower",
        <= 8 => "tower",
        <= 13 => "keep",
        _ => "fortress",
    };

    /// <summary>The atlas names: a building level's id, or <see cref="RuinId"/>; anything else has no picture.</summary>
    public static Sprite? Find(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? For(id) : null;

    /// <summary>The picture of building level <paramref name="id"/> (levels past the last drawn one look like it), or the ruin.</summary>
    public static Sprite? For(int id)
    {
        // Zero and negative ids have no picture and never enter the cache.
        if (id < 1) return null;
        // The lock also covers the drawing, so two threads asking for a new id cannot both build
        // it.
        lock (_cache)
        {
            if (_cache.TryGetValue(id, out var sprite)) return sprite;
            // Level is written for 1 to 20; the cap makes 21 draw as 20.
            var art = id == RuinId ? Ruin() : Level(Math.Min(id, 20));
            sprite = new Sprite(id.ToString(CultureInfo.InvariantCulture), Size, art);
            _cache[id] = sprite;
            return sprite;
        }
    }

    /// <summary>
    /// Expects a level from 1 to 20. The order of the steps is the depth order, so moving one
    /// changes what hides what.
    /// </summary>
    private static VectorArt Level(int level)
    {
        // Wood for 1 to 5, stone for 6 to 13, white for 14 to 19, and the golden roofs of Royal
        // only at 20.
        var m = level <= 5 ? Wood : level <= 13 ? Stone : level < 20 ? White : Royal;
        var art = new VectorArt().Ellipse(Box(10, -6, 280, 26), Color.Black.WithAlpha(0.2f));
        // Height zero means no keep, so level 1 is only palisade and gate. Level 2 starts at 152
        // high and 84 wide.
        var keepH = level == 1 ? 0f : 130f + 11f * level;
        var keepW = 78f + 3f * level;
        var floors = 1 + level / 4;
        var flags = new List<Vector2>();

        // Turrets stand behind the keep, the keep behind the wall.
        if (level >= 9)
        {
            var turretH = keepH * 0.66f;
            var top = level >= 11 ? Top.Spire : Top.Battlements;
            // Level 9 gets the left turret alone, level 10 and up both.
            foreach (var side in level >= 10 ? new[] { -1f, 1f } : [-1f])
            {
                // A turret is 58 wide, so a centre 26 outside the keep's edge leaves 3 units
                // tucked behind the keep and no gap between them.
                var cx = Mid + side * (keepW * 0.5f + 26f);
                flags.Add(Tower(art, m, cx, 58f, turretH, Math.Max(1, floors - 2), top));
            }
        }
        // The keep is painted after the turrets but put at index 0 of flags, because flags are
        // handed out from the front: keep, left turret, right turret, then corner towers.
        if (keepH > 0)
        {
            // Railing at 2, roof at 3 to 6, battlements at 7, roof again at 8 to 10, spire from
            // 11.
            var top = m.Wood || level == 6 ? (level == 2 ? Top.Railing : Top.Roof) : level >= 11 ? Top.Spire : level >= 8 ? Top.Roof : Top.Battlements;
            // The first stone level still has its wooden tower behind the new wall.
            flags.Insert(0, Tower(art, level == 6 ? Wood : m, Mid, keepW, keepH, floors, top));
        }
        // The palisade grows from 100 to 116 over levels 1 to 5; the wall starts at 90 on level 6
        // and reaches 132 at level 20.
        if (m.Wood) Palisade(art, 30, 270, 96 + 4 * level, level);
        else Wall(art, m, 26, 274, 90f + 3f * (level - 6), level >= 12);
        // Painted after the wall to stand in front of it. At 44 wide plus 8 of parapet on each
        // side, centres 30 and 270 just touch the box's edges at 0 and 300.
        if (level >= 16)
            foreach (var cx in new[] { 30f, 270f })
                flags.Add(Tower(art, m, cx, 44f, 150f + 8f * (level - 16), 1, level >= 17 ? Top.Spire : Top.Battlements));
        // Has to follow the palisade or wall, which would otherwise cover it.
        Gate(art, m, level);

        // More flags as the building grows: the keep's from level 4, the turrets' from 11 and 13, the corner towers' from 18.
        var flagCount = level < 4 ? 0 : level < 11 ? 1 : level < 13 ? 2 : level < 18 ? 3 : flags.Count;
        // The index picks both foot and colour, so a tower keeps its flag colour as more are
        // added. flagCount must not exceed either list.
        for (var i = 0; i < flagCount; i++) Flag(art, flags[i], FlagColours[i], level >= 14);
        return art;
    }

    /// <summary>
    /// Spire has no case of its own in Tower: it shares the default branch and is built on top of
    /// the battlements.
    /// </summary>
    private enum Top { Railing, Roof, Battlements, Spire }

    /// <summary>A tower of <paramref name="floors"/> floors standing on the ground; returns where its flag pole stands.</summary>
    private static Vector2 Tower(VectorArt art, Material m, float cx, float w, float h, int floors, Top top)
    {
        var x0 = cx - w / 2;
        art.GradientRect(Box(x0, 0, w, h), Light(m.Body, 0.1f), Dark(m.Body, 0.2f), 4, m.Line, 3);
        if (m.Wood)
            for (var x = x0 + 12; x < x0 + w - 6; x += 14) art.Line(Dark(m.Body, 0.25f), 2, P(x, 4), P(x, h - 4));
        else
            for (var row = 1; row * 24f < h - 8; row++)
            {
                // Each course is 24 high, the same as the upright joints below, and alternate
                // courses start their joints 12 apart so that the joints do not line up.
                var y = row * 24f;
                art.Line(Dark(m.Body, 0.18f), 2, P(x0 + 3, y), P(x0 + w - 3, y));
                for (var x = x0 + (row % 2 == 0 ? 16 : 28); x < x0 + w - 8; x += 26) art.Line(Dark(m.Body, 0.18f), 2, P(x, y), P(x, y + 24));
            }
        // The extra 0.6 leaves bare wall above the last floor. Level 20 has 6 floors in 350, so a
        // storey is about 53 and the top window sits near 305.
        var storey = h / (floors + 0.6f);
        for (var f = 0; f < floors; f++)
        {
            var y = storey * (f + 0.75f);
            // The keep is at least 84 wide and so gets no ground-floor window, where the gate
            // goes; turrets at 58 and corner towers at 44 do get one.
            if (f > 0 || w < 70) Window(art, cx, y, w);
            if (f > 0) art.Rect(Box(x0 - 3, storey * f + 6, w + 6, 7), m.Trim, 2, m.Line, 1.5f);
        }
        switch (top)
        {
            case Top.Railing:
                art.Rect(Box(x0 - 10, h - 4, w + 20, 10), m.Trim, 3, m.Line, 2);
                for (var x = x0 - 6; x <= x0 + w + 6; x += 12) art.Rect(Box(x - 2, h + 6, 5, 22), m.Body, 1, m.Line, 1.5f);
                art.Rect(Box(x0 - 10, h + 24, w + 20, 7), m.Trim, 3, m.Line, 2);
                return P(cx, h + 30);
            case Top.Roof:
                var peak = h + w * 0.75f;
                art.Polygon(m.Roof, P(cx, h - 4), P(x0 - 14, h - 4), P(cx, peak), P(x0 + w + 14, h - 4))
                    .Line(Dark(m.Roof, 0.5f), 3, P(x0 - 14, h - 4), P(cx, peak), P(x0 + w + 14, h - 4), P(x0 - 14, h - 4))
                    .Line(Light(m.Roof, 0.25f), 3, P(cx - w * 0.25f, h + 6), P(cx, peak - 16));
                // The foot lies 4 below the peak, so the pole seems to grow out of the roof.
                return P(cx, peak - 4);
            // Battlements and Spire both need the parapet; the spire's base then starts 2 below
            // the merlons' top, leaving no gap.
            default:
                var crown = Battlements(art, m, x0 - 8, w + 16, h);
                if (top == Top.Battlements) return P(cx, crown);
                var tip = crown + w * 0.8f;
                art.Polygon(m.Roof, P(cx, crown - 2), P(x0 + 2, crown - 2), P(cx, tip), P(x0 + w - 2, crown - 2))
                    .Line(Dark(m.Roof, 0.5f), 3, P(x0 + 2, crown - 2), P(cx, tip), P(x0 + w - 2, crown - 2))
                    .Line(Light(m.Roof, 0.3f), 3, P(cx - w * 0.16f, crown + 10), P(cx - 2, tip - 14));
                if (m.Gold) art.Circle(P(cx, tip), 5, m.Trim, Dark(m.Trim, 0.5f), 1.5f);
                return P(cx, tip - 2);
        }
    }

    /// <summary>A parapet with merlons on top of a wall or tower at height <paramref name="y"/>; returns the merlons' top.</summary>
    private static float Battlements(VectorArt art, Material m, float x0, float w, float y)
    {
        art.Rect(Box(x0, y - 6, w, 16), Dark(m.Body, 0.08f), 3, m.Line, 2.5f);
        // Narrow parapets get three slim merlons, one per step. From four steps up, only even
        // steps carry one, slightly wider than a step: the 256 wide wall has 11 steps and 6
        // merlons.
        var count = Math.Max(3, (int)(w / 22f));
        var step = w / count;
        for (var i = 0; i < count; i++)
            if (i % 2 == 0 || count < 4)
                art.Rect(Box(x0 + i * step + 1, y + 8, step * (count < 4 ? 0.6f : 1.1f), 16), m.Body, 2, m.Line, 2.5f);
        if (m.Gold) art.Rect(Box(x0, y - 6, w, 5), m.Trim, 2);
        return y + 24;
    }

    private static void Window(VectorArt art, float cx, float y, float towerWidth)
    {
        // The clamp keeps small towers' windows visible and large ones modest: 44 gives 9 instead
        // of 7, and 138 gives 16 instead of 22.
        var w = Math.Clamp(towerWidth * 0.16f, 9f, 16f);
        art.Rect(Box(cx - w / 2, y - w, w, w * 2.2f), Hex("#1E1A18"), w / 2)
            .Rect(Box(cx - w / 2 + 2, y + w * 0.6f, w - 4, w * 0.4f), Hex("#FFD27A").WithAlpha(0.35f), 2);
    }

    /// <summary>Pointed stakes lashed together, a lookout on each end from level 5.</summary>
    private static void Palisade(VectorArt art, float x0, float x1, float h, int level)
    {
        // Stakes are 18 wide every 20, so 30 to 270 holds twelve. Shade alternates by two and
        // height by three, so the pattern repeats only after six.
        for (var i = 0; x0 + i * 20 < x1; i++)
        {
            var x = x0 + i * 20;
            var stake = i % 2 == 0 ? Wood.Body : Dark(Wood.Body, 0.12f);
            var top = h + (i % 3) * 6f;
            art.Rect(Box(x, 0, 18, top), stake, 3, Wood.Line, 2.5f)
                .Polygon(stake, P(x + 9, top - 4), P(x, top - 4), P(x + 9, top + 14), P(x + 18, top - 4))
                .Line(Wood.Line, 2.5f, P(x, top - 4), P(x + 9, top + 14), P(x + 18, top - 4));
        }
        art.Rect(Box(x0 - 4, h * 0.62f, x1 - x0 + 8, 9), Wood.Trim, 3, Wood.Line, 2)
            .Rect(Box(x0 - 4, h * 0.22f, x1 - x0 + 8, 9), Wood.Trim, 3, Wood.Line, 2);
        // Level calls this for wooden levels only, so the lookouts appear at level 5 alone.
        if (level < 5) return;
        foreach (var x in new[] { x0 + 14, x1 - 14 })
        {
            art.Rect(Box(x - 24, h + 18, 48, 10), Wood.Trim, 3, Wood.Line, 2);
            art.Polygon(Wood.Roof, P(x, h + 60), P(x - 30, h + 34), P(x + 30, h + 34));
            art.Line(Wood.Line, 4, P(x - 20, h + 28), P(x - 20, h + 36)).Line(Wood.Line, 4, P(x + 20, h + 28), P(x + 20, h + 36));
        }
    }

    /// <summary>A battlemented stone wall across the front, hung with banners from level 12.</summary>
    private static void Wall(VectorArt art, Material m, float x0, float x1, float h, bool banners)
    {
        art.GradientRect(Box(x0, 0, x1 - x0, h), Light(m.Body, 0.06f), Dark(m.Body, 0.22f), 3, m.Line, 3);
        for (var row = 1; row * 22f < h - 6; row++)
        {
            var y = row * 22f;
            art.Line(Dark(m.Body, 0.2f), 2, P(x0 + 3, y), P(x1 - 3, y));
            // Joints are 32 apart and shift by 16 between courses, a true half-brick bond.
            for (var x = x0 + (row % 2 == 0 ? 14 : 30); x < x1 - 8; x += 32) art.Line(Dark(m.Body, 0.2f), 2, P(x, y), P(x, y + 22));
        }
        Battlements(art, m, x0 - 4, x1 - x0 + 8, h);
        if (!banners) return;
        foreach (var x in new[] { x0 + 34, x1 - 34 })
            art.Polygon(Hex("#B0202E"), P(x, h - 40), P(x - 14, h - 4), P(x - 14, h - 58), P(x, h - 50), P(x + 14, h - 58), P(x + 14, h - 4))
                .Rect(Box(x - 14, h - 10, 28, 6), m.Trim, 2)
                .Circle(P(x, h - 26), 5, Hex("#F2C230"));
    }

    /// <summary>
    /// Width and height grow by 2 per level, from 58 by 72 to 96 by 110, staying below the palisade
    /// or wall. The corner radius of half the width rounds the top into an arch.
    /// </summary>
    private static void Gate(VectorArt art, Material m, int level)
    {
        var w = 56f + 2f * level;
        var h = 70f + 2f * level;
        art.Rect(Box(Mid - w / 2 - 6, 0, w + 12, h + 6), m.Wood ? Wood.Trim : Dark(m.Body, 0.25f), w / 2 + 6, m.Line, 3)
            .Rect(Box(Mid - w / 2, 0, w, h), Hex("#5A3A22"), w / 2, Hex("#2E1E10"), 3);
        for (var i = 1; i < 4; i++) art.Line(Hex("#3E2814"), 3, P(Mid - w / 2 + i * w / 4, 4), P(Mid - w / 2 + i * w / 4, h - 8));
        art.Rect(Box(Mid - w / 2, h * 0.3f, w, 6), Hex("#2E2E34"), 2).Rect(Box(Mid - w / 2, h * 0.62f, w, 6), Hex("#2E2E34"), 2);
        if (m.Gold) art.Circle(P(Mid, h + 2), 7, m.Trim, Dark(m.Trim, 0.5f), 2);
    }

    /// <summary>
    /// foot is the point Tower returned; pole and cloth are offsets from it, and the cloth flies to
    /// the right.
    /// </summary>
    private static void Flag(VectorArt art, Vector2 foot, Color colour, bool gold)
    {
        art.Line(Hex("#3A2A1A"), 4, foot, foot + P(0, 52))
            .Polygon(colour, foot + P(2, 50), foot + P(44, 42), foot + P(30, 36), foot + P(44, 28), foot + P(2, 30))
            .Line(Dark(colour, 0.4f), 2, foot + P(2, 50), foot + P(44, 42), foot + P(30, 36), foot + P(44, 28), foot + P(2, 30));
        if (gold) art.Circle(foot + P(0, 54), 4, Hex("#E8C15A"));
    }

    /// <summary>The fallen building: broken stumps of wall and tower, rubble, a snapped flag pole, smoke.</summary>
    private static VectorArt Ruin()
    {
        var stone = Dark(Stone.Body, 0.25f);
        var line = Dark(Stone.Line, 0.3f);
        var art = new VectorArt().Ellipse(Box(10, -6, 280, 26), Color.Black.WithAlpha(0.25f));
        // Four puffs rise by 40 each while shrinking and fading from 0.35 to 0.17. They come first
        // so that the stumps hide their lower parts.
        for (var i = 0; i < 4; i++)
            art.Ellipse(Box(70 + i * 34 - 20 * SceneryArt.Hash(i + 5), 170 + i * 40, 90 - i * 10, 60 - i * 6), Hex("#3A3634").WithAlpha(0.35f - i * 0.06f));
        art.Polygon(stone, P(110, 0), P(64, 0), P(64, 150), P(84, 176), P(100, 140), P(120, 168), P(150, 120), P(170, 150), P(186, 96), P(186, 0))
            .Line(line, 3, P(64, 0), P(64, 150), P(84, 176), P(100, 140), P(120, 168), P(150, 120), P(170, 150), P(186, 96), P(186, 0))
            .Rect(Box(112, 40, 16, 34), Hex("#141210"), 8)
            .Polygon(Dark(stone, 0.1f), P(30, 0), P(24, 0), P(24, 78), P(44, 96), P(60, 64), P(60, 0))
            .Polygon(Dark(stone, 0.1f), P(250, 0), P(210, 0), P(210, 58), P(232, 82), P(252, 70), P(278, 90), P(278, 0));
        for (var i = 0; i < 14; i++)
        {
            // The offsets 30, 60 and 90 give x, size and height separate Hash inputs for all 14
            // stones, so the three do not vary together.
            var x = 20 + 19 * i + 8 * SceneryArt.Hash(i + 30);
            var s = 12 + 14 * SceneryArt.Hash(i + 60);
            art.Rect(Box(x, 2 + 10 * SceneryArt.Hash(i + 90), s, s * 0.7f), i % 2 == 0 ? stone : Light(stone, 0.12f), 3, line, 2);
        }
        return art.Line(Hex("#3A2A1A"), 4, P(200, 60), P(226, 128))
            .Polygon(Hex("#7A1A22"), P(226, 126), P(250, 104), P(236, 100), P(242, 88), P(222, 110));
    }
}
