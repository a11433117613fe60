/*
 * Builds EffectLayer descriptions from colours and numbers; it keeps no state and plays nothing
 * itself. The single-layer methods fix what gives a look its character, such as sprite, shape,
 * name or growth, and leave counts, sizes and timing to the caller. Explosion, Cast and Fire
 * combine them into arrays, with smoke listed first in Explosion and Fire so that it lies behind
 * the rest. Burst layers emit a count, while Rate and Duration describe a run; Explosion passes
 * Smoke a rate of 0, so its smoke comes from the burst of 8. Fire's scale multiplies rates, sizes
 * and radii but not speeds, whereas Explosion's multiplies the speeds it passes but not its
 * particle counts.
 */
using Engine;

/// <summary>The layer kinds the effect looks are made of, each tuned for the canvas scale.</summary>
internal static class EffectParts
{
    /// <summary>
    /// Turns the colour text of the single-layer methods into a Color, directly or, for Flash, by
    /// way of Glow, so a change in parsing here reaches every look built from them. Both six-digit
    /// text such as "#FFF6D0" and eight-digit text such as "#2A242000" are passed in by the methods
    /// below, so both lengths have to keep working. Bolts calls it twice with the same text: once
    /// for the start colour and once for an end colour whose alpha is then set to 0.2, which is why
    /// that method takes no separate end colour.
    /// </summary>
    public static Color C(string hex) => Color.FromHex(hex);

    /// <summary>A single soft blob that swells and fades: glows, cores, flashes.</summary>
    public static EffectLayer Glow(string hex, float size, float life, float grow = 1.5f, float delay = 0f, string name = "glow") => new()
    {
        Name = name, Start = C(hex), Burst = 1, Speed = 0f, Size = size, Lifetime = life, Grow = grow, Delay = delay,
    };

    /// <summary>
    /// Takes its whole layer from Glow, so it is one particle with no speed, and any change to
    /// Glow's fixed values changes flashes too. Growth is passed as 1.5 explicitly: it has the same
    /// value as Glow's default, but altering that default would not alter flashes. Only the short
    /// default life and the layer name set it apart from a glow. For example, Explosion with s = 2
    /// asks for a size of 110 * 2 = 220 and a life of 0.18, which gives a layer named "flash" with
    /// Burst 1, Speed 0, Size 220, Lifetime 0.18, Grow 1.5 and Delay 0.
    /// </summary>
    public static EffectLayer Flash(string hex, float size, float life = 0.16f, float delay = 0f) =>
        Glow(hex, size, life, 1.5f, delay, "flash");

    /// <summary>A ring that widens (grow above 1) or closes in (below 1).</summary>
    public static EffectLayer Ring(string hex, float size, float grow, float life, float delay = 0f) => new()
    {
        Name = "ring", Start = C(hex), Burst = 1, Speed = 0f, Size = size, Grow = grow, Lifetime = life, Delay = delay,
        Sprite = EffectArt.Ring,
    };

    /// <summary>Hot chips flying out and shrinking.</summary>
    public static EffectLayer Sparks(string hex, string endHex, int count, FloatRange speed, FloatRange life,
        float gravity = 500f, float angle = 360f, float rotation = 0f, FloatRange? size = null) => new()
    {
        Name = "sparks", Start = C(hex), End = C(endHex), Burst = count, Speed = speed, Lifetime = life, Gravity = gravity,
        Angle = angle, Rotation = rotation, Size = size ?? new FloatRange(6f, 10f), Grow = 0.4f, Shape = ParticleShape.Square,
    };

    /// <summary>Soft puffs that billow out and thin away.</summary>
    public static EffectLayer Dust(string hex, string endHex, int count, FloatRange size, FloatRange speed, FloatRange life,
        float grow = 2f, float radius = 12f, float gravity = -40f, float angle = 360f, float rotation = 0f, float delay = 0f) => new()
    {
        Name = "dust", Start = C(hex), End = C(endHex), Burst = count, Size = size, Speed = speed, Lifetime = life, Grow = grow,
        Radius = radius, Gravity = gravity, Angle = angle, Rotation = rotation, Delay = delay,
    };

    /// <summary>Heavy bits thrown up that fall back: stones (default) or square chips.</summary>
    public static EffectLayer Debris(string hex, string endHex, int count, FloatRange speed, FloatRange size, FloatRange life,
        float gravity = 1400f, float angle = 150f, float rotation = 0f, bool chips = false) => new()
    {
        Name = chips ? "chips" : "pebbles", Start = C(hex), End = C(endHex), Burst = count, Speed = speed, Size = size,
        Lifetime = life, Gravity = gravity, Angle = angle, Rotation = rotation, Grow = 0.85f, Radius = 6f,
        Sprite = chips ? null : EffectArt.Pebble, Shape = chips ? ParticleShape.Square : ParticleShape.Dot,
    };

    /// <summary>Liquid drops in a cone, falling.</summary>
    public static EffectLayer Drops(string hex, string endHex, int count, FloatRange speed, FloatRange size, FloatRange life,
        float gravity, float angle, float rotation = 0f) => new()
    {
        Name = "drops", Start = C(hex), End = C(endHex), Burst = count, Speed = speed, Size = size, Lifetime = life,
        Gravity = gravity, Angle = angle, Rotation = rotation, Grow = 0.6f, Radius = 4f,
    };

    /// <summary>Tongues of flame licking upward over the run, shrinking as they rise.</summary>
    public static EffectLayer Flames(string hex, string endHex, float rate, float duration, FloatRange size, FloatRange speed,
        float radius, FloatRange life, int burst = 0, float angle = 24f, bool worldSpace = false, string name = "flames") => new()
    {
        Name = name, Start = C(hex), End = C(endHex), Rate = rate, Duration = duration, Burst = burst, Size = size, Speed = speed,
        Radius = radius, Lifetime = life, Angle = angle, Gravity = -120f, Grow = 0.35f, Sprite = EffectArt.Flame,
        WorldSpace = worldSpace,
    };

    /// <summary>Glowing flecks drifting up from a fire.</summary>
    public static EffectLayer Embers(string hex, string endHex, float rate, float duration, FloatRange life, float radius,
        int burst = 0, bool worldSpace = false) => new()
    {
        Name = "embers", Start = C(hex), End = C(endHex), Rate = rate, Duration = duration, Burst = burst, Lifetime = life,
        Radius = radius, Speed = new FloatRange(60f, 170f), Size = new FloatRange(5f, 9f), Angle = 60f, Gravity = -60f,
        Grow = 0.5f, Shape = ParticleShape.Square, WorldSpace = worldSpace,
    };

    /// <summary>Slow rising smoke that spreads as it thins.</summary>
    public static EffectLayer Smoke(string hex, string endHex, float rate, float duration, FloatRange size, FloatRange speed,
        FloatRange life, int burst = 0, float radius = 16f, float angle = 50f, float grow = 2.4f, bool worldSpace = false) => new()
    {
        Name = "smoke", Start = C(hex), End = C(endHex), Rate = rate, Duration = duration, Burst = burst, Size = size,
        Speed = speed, Lifetime = life, Radius = radius, Angle = angle, Grow = grow, Gravity = -40f, WorldSpace = worldSpace,
    };

    /// <summary>Twinkling four-pointed stars.</summary>
    public static EffectLayer Stars(string hex, int count, FloatRange speed, FloatRange size, FloatRange life,
        float radius = 0f, float gravity = -60f, float angle = 360f, float rate = 0f, float duration = 0.1f, float delay = 0f) => new()
    {
        Name = "stars", Start = C(hex), Burst = count, Rate = rate, Duration = duration, Speed = speed, Size = size,
        Lifetime = life, Radius = radius, Gravity = gravity, Angle = angle, Grow = 0.3f, Delay = delay, Sprite = EffectArt.Sparkle,
    };

    /// <summary>Small soft flecks of light.</summary>
    public static EffectLayer Motes(string hex, int count, FloatRange speed, FloatRange size, FloatRange life,
        float gravity = -80f, float angle = 360f, float radius = 0f, float rate = 0f, float duration = 0.1f, float rotation = 0f) => new()
    {
        Name = "motes", Start = C(hex), Burst = count, Rate = rate, Duration = duration, Speed = speed, Size = size,
        Lifetime = life, Gravity = gravity, Angle = angle, Radius = radius, Rotation = rotation, Grow = 0.5f,
    };

    /// <summary>Short-lived lightning bolts around the point.</summary>
    public static EffectLayer Bolts(string hex, int count, FloatRange size, FloatRange life, float delay = 0f) => new()
    {
        Name = "bolts", Start = C(hex), End = C(hex).WithAlpha(0.2f), Burst = count, Size = size, Lifetime = life, Delay = delay,
        Speed = new FloatRange(0f, 30f), Radius = 34f, Sprite = EffectArt.Bolt,
    };

    /// <summary>Speed lines running sideways (rotation -90 runs right, 90 runs left).</summary>
    public static EffectLayer Streaks(string hex, float rate, float duration, FloatRange speed, FloatRange size, FloatRange life,
        float rotation, float radius = 40f, float angle = 8f, int burst = 0) => new()
    {
        Name = "streaks", Start = C(hex), Rate = rate, Duration = duration, Burst = burst, Speed = speed, Size = size,
        Lifetime = life, Rotation = rotation, Radius = radius, Angle = angle, Grow = 0.7f, Sprite = EffectArt.Streak,
    };

    /// <summary>A fiery blast: smoke behind, a fireball, sparks, a shock ring and a white flash; <paramref name="s"/> scales it.</summary>
    public static EffectLayer[] Explosion(float s, string fire, string fireEnd, string spark, string ring, string smoke) =>
    [
        Smoke(smoke, "#2A242000", 0f, 0.1f, new FloatRange(28f * s, 40f * s), new FloatRange(60f * s, 150f * s),
            new FloatRange(0.8f, 1.15f), burst: 8, radius: 14f * s, angle: 360f, grow: 2.2f),
        Dust(fire, fireEnd, 14, new FloatRange(26f * s, 40f * s), new FloatRange(120f * s, 300f * s), new FloatRange(0.35f, 0.6f),
            grow: 1.7f, radius: 10f * s, gravity: -80f) with { Name = "fireball" },
        Sparks(spark, "#FF4A1000", 16, new FloatRange(260f * s, 540f * s), new FloatRange(0.3f, 0.55f), gravity: 500f),
        Ring(ring, 36f * s, 4f, 0.35f),
        Flash("#FFF6D0", 110f * s, 0.18f),
    ];

    /// <summary>A spell glow at a staff or an orb, with twinkles and rising flecks.</summary>
    public static EffectLayer[] Cast(string glow, string stars, string motes, float glowSize = 70f) =>
    [
        Glow(glow, glowSize, 0.9f, 1.4f),
        Stars(stars, 10, new FloatRange(40f, 140f), new FloatRange(14f, 24f), new FloatRange(0.5f, 0.8f), radius: 16f),
        Motes(motes, 14, new FloatRange(60f, 160f), new FloatRange(8f, 14f), new FloatRange(0.4f, 0.7f), gravity: -120f),
    ];

    /// <summary>A fire burning for <paramref name="duration"/> seconds: smoke, flames, a pale core and embers.</summary>
    public static EffectLayer[] Fire(float duration, float s, string outer, string core, string smoke = "#4A403A99",
        string ember = "#FFC860") =>
    [
        Smoke(smoke, "#2A242000", 6f * s, duration, new FloatRange(24f * s, 36f * s), new FloatRange(50f, 110f),
            new FloatRange(0.9f, 1.2f), radius: 14f * s, angle: 30f),
        Flames(outer, "#C0281000", 32f * s, duration, new FloatRange(24f * s, 36f * s), new FloatRange(110f, 200f),
            26f * s, new FloatRange(0.45f, 0.75f)),
        Flames(core, "#FF802000", 18f * s, duration, new FloatRange(16f * s, 24f * s), new FloatRange(90f, 170f),
            12f * s, new FloatRange(0.3f, 0.5f), name: "core"),
        Embers(ember, "#FF401000", 10f * s, duration, new FloatRange(0.6f, 1.0f), 20f * s),
    ];
}
