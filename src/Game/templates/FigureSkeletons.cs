using System.Numerics;
using Engine;

/// <summary>
/// The animations of the figures: one skeleton per body plan (a person, a beast, a beast with a rider), with or
/// without a boss's aura, and per way of attacking (<see cref="CharacterLook.Attacks"/>). Every skeleton has
/// "idle", "walk", "attack", "super", "death" and "breath" (the slow, deep breathing of a figure shown off). Every attack winds up, then strikes at a fixed moment:
/// the blow lands, or the projectile leaves the hand, at <see cref="AttackStrike"/> seconds into "attack" and
/// <see cref="SuperStrike"/> into "super" (at speed 1; a skill playing the animation at speed s reaches it after
/// strike / s seconds).
/// </summary>
public static class FigureSkeletons
{
    public const float AttackLength = 1f;
    public const float AttackStrike = 0.5f;
    public const float SuperLength = 1.5f;
    public const float SuperStrike = 0.9f;

    private const string Rig = "rig";
    private const string Aura = "rig/aura";
    private static readonly Dictionary<(string Body, bool Aura, string Attack), SkeletonData> _cache = new();

    public static SkeletonData For(string body, bool aura, string attack = "strike")
    {
        lock (_cache)
        {
            // A beast without a rider only bites and butts, whatever it is said to hold.
            var key = (body, aura, body == "beast" ? "strike" : attack);
            if (_cache.TryGetValue(key, out var data)) return data;
            var arms = body switch { "humanoid" => "rig/body/torso", "rider" => "rig/body/rider", _ => null };
            data = new SkeletonData($"{body}{(aura ? "+aura" : "")}+{key.Item3}",
                Idle(body, arms, aura), Walk(body, arms, aura),
                Attack(new Strike(body, arms, key.Item3, AttackLength, AttackStrike, 1f), SkeletonAnimationMager.SkeletonAttackName),
                Attack(new Strike(body, arms, key.Item3, SuperLength, SuperStrike, 1.35f), SkeletonAnimationMager.SkeletonSuperAttackName),
                Death(body, arms), Breath(body, arms, aura));
            _cache[key] = data;
            return data;
        }
    }

    private static BoneKey K(float t, float x = 0f, float y = 0f, float rot = 0f, float sx = 1f, float sy = 1f, Ease ease = Ease.InOutSine) =>
        new(t, new Vector2(x, y), rot, new Vector2(sx, sy), ease);

    private static SkeletonAnimation Idle(string body, string? arms, bool aura) =>
        Calm(SkeletonAnimationMager.SkeletonIdleName, 1.6f, 1f, body, arms, aura);

    /// <summary>The idle's rise and fall, slower and deeper: the figure breathes in, its arms lifting a little.</summary>
    private static SkeletonAnimation Breath(string body, string? arms, bool aura) =>
        Calm(SkeletonAnimationMager.SkeletonBreathName, 2.4f, 1.8f, body, arms, aura);

    /// <summary>Standing at rest over <paramref name="d"/> seconds; <paramref name="depth"/> scales every movement.</summary>
    private static SkeletonAnimation Calm(string name, float d, float depth, string body, string? arms, bool aura)
    {
        var tracks = new List<BoneTrack>();
        if (body == "humanoid")
            tracks.Add(new BoneTrack("rig/body/torso", K(0), K(d / 2, sy: 1f + 0.035f * depth), K(d)));
        else
        {
            tracks.Add(new BoneTrack("rig/body", K(0), K(d / 2, y: -2.5f * depth, sy: 1f + 0.02f * depth), K(d)));
            tracks.Add(new BoneTrack("rig/body/head", K(0), K(d / 2, rot: 4f * depth), K(d)));
            tracks.Add(new BoneTrack("rig/body/tail", K(0), K(d / 2, rot: 10f * depth), K(d)));
            if (body == "rider") tracks.Add(new BoneTrack("rig/body/rider", K(0), K(d / 2, sy: 1f + 0.03f * depth), K(d)));
        }
        if (arms is not null)
        {
            tracks.Add(new BoneTrack(arms + "/head", K(0), K(d / 2, y: 2f * depth), K(d)));
            tracks.Add(new BoneTrack(arms + "/armFront", K(0), K(d / 2, rot: 5f * depth), K(d)));
            tracks.Add(new BoneTrack(arms + "/armBack", K(0), K(d / 2, rot: -5f * depth), K(d)));
        }
        if (aura) tracks.Add(new BoneTrack(Aura, K(0), K(d / 2, sx: 1f + 0.08f * depth, sy: 1f + 0.08f * depth), K(d)));
        return new SkeletonAnimation(name, d, tracks.ToArray());
    }

    /// <summary>Legs swinging in opposite pairs, the body highest when they pass each other, arms swinging against the legs.</summary>
    private static SkeletonAnimation Walk(string body, string? arms, bool aura)
    {
        const float d = 0.8f;
        var tracks = new List<BoneTrack>();
        if (body == "humanoid")
        {
            tracks.Add(new BoneTrack("rig/body", K(0, y: -1f), K(d / 4, y: 5f), K(d / 2, y: -1f), K(d * 3 / 4, y: 5f), K(d, y: -1f)));
            tracks.Add(new BoneTrack("rig/body/legFront", K(0, rot: -30f), K(d / 2, rot: 30f), K(d, rot: -30f)));
            tracks.Add(new BoneTrack("rig/body/legBack", K(0, rot: 30f), K(d / 2, rot: -30f), K(d, rot: 30f)));
            // Leaning into the walk.
            tracks.Add(new BoneTrack(arms!, K(0, rot: 6f), K(d / 4, rot: 4f), K(d / 2, rot: 6f), K(d * 3 / 4, rot: 4f), K(d, rot: 6f)));
            tracks.Add(new BoneTrack(arms + "/head", K(0), K(d / 4, y: -1.5f), K(d / 2), K(d * 3 / 4, y: -1.5f), K(d)));
            tracks.Add(new BoneTrack(arms + "/armFront", K(0, rot: 22f), K(d / 2, rot: -18f), K(d, rot: 22f)));
            tracks.Add(new BoneTrack(arms + "/armBack", K(0, rot: -22f), K(d / 2, rot: 18f), K(d, rot: -22f)));
        }
        else
        {
            tracks.Add(new BoneTrack("rig/body", K(0), K(d / 4, y: 4f, rot: -2f), K(d / 2), K(d * 3 / 4, y: 4f, rot: 2f), K(d)));
            tracks.Add(new BoneTrack("rig/body/legFrontNear", K(0, rot: -26f), K(d / 2, rot: 26f), K(d, rot: -26f)));
            tracks.Add(new BoneTrack("rig/body/legBackFar", K(0, rot: -26f), K(d / 2, rot: 26f), K(d, rot: -26f)));
            tracks.Add(new BoneTrack("rig/body/legFrontFar", K(0, rot: 26f), K(d / 2, rot: -26f), K(d, rot: 26f)));
            tracks.Add(new BoneTrack("rig/body/legBackNear", K(0, rot: 26f), K(d / 2, rot: -26f), K(d, rot: 26f)));
            tracks.Add(new BoneTrack("rig/body/head", K(0), K(d / 4, rot: -5f), K(d / 2), K(d * 3 / 4, rot: -5f), K(d)));
            tracks.Add(new BoneTrack("rig/body/tail", K(0, rot: -10f), K(d / 2, rot: 10f), K(d, rot: -10f)));
            if (body == "rider")
            {
                // The rider rides the bumps a beat late.
                tracks.Add(new BoneTrack(arms!, K(0, y: 2f), K(d / 4, y: -1f, rot: 3f), K(d / 2, y: 2f), K(d * 3 / 4, y: -1f, rot: 3f), K(d, y: 2f)));
                tracks.Add(new BoneTrack(arms + "/armBack", K(0, rot: -8f), K(d / 2, rot: 8f), K(d, rot: -8f)));
            }
        }
        if (aura) tracks.Add(new BoneTrack(Aura, K(0), K(d / 2, sx: 1.06f, sy: 1.06f), K(d)));
        return new SkeletonAnimation(SkeletonAnimationMager.SkeletonWalkName, d, tracks.ToArray());
    }

    /// <summary>
    /// The moments of one attack: the wind-up holds its pose until just before the strike (<see cref="Wind"/>),
    /// the strike snaps through to <see cref="At"/>, the follow-through holds until <see cref="Hold"/>, then the
    /// figure eases back. <see cref="Reach"/> scales how far everything swings (the super swings wider).
    /// </summary>
    private readonly record struct Strike(string Body, string? Arms, string Style, float Length, float At, float Reach)
    {
        public float Wind => At - Length * 0.12f;

        public float Hold => At + (Length - At) * 0.45f;

        /// <summary>Back in hand (a thrown weapon, a loosed arrow) shortly before the end.</summary>
        public float Back => Length * 0.85f;
    }

    private static SkeletonAnimation Attack(Strike s, string name)
    {
        var tracks = new List<BoneTrack>();
        if (s.Arms is { } arms)
        {
            switch (s.Style)
            {
                case "shoot": Shoot(tracks, arms, s); break;
                case "throw": Throw(tracks, arms, s); break;
                case "whirl": Whirl(tracks, arms, s); break;
                case "sweep": Sweep(tracks, arms, s); break;
                case "thrust": Thrust(tracks, arms, s); break;
                default: Blow(tracks, arms, s); break;
            }
        }
        if (s.Body != "humanoid") Lunge(tracks, s);
        else if (s.Reach > 1f)
            // A super attack gathers itself low before it strikes.
            tracks.Add(new BoneTrack("rig/body", K(0, ease: Ease.OutQuad), K(s.Wind, y: -7f, sy: 0.94f, ease: Ease.InQuad), K(s.At, y: 4f, ease: Ease.OutQuad), K(s.Hold), K(s.Length)));
        return new SkeletonAnimation(name, s.Length, tracks.ToArray());
    }

    // Angles grow counter-clockwise; a figure faces -x, so a hanging arm turned by +90 points backwards, by +180
    // straight up and by +270 forwards. Blows and throws turn the arm on past +180, over the top, never back under.

    /// <summary>Raised back and up with the weapon tipped over the shoulder, then brought over the top and down in front.</summary>
    private static void Blow(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 140f + 15f * k, ease: Ease.InQuad),
            K(s.At, rot: 280f, ease: Ease.OutQuad), K(s.Hold, rot: 275f), K(s.Length, rot: 360f)));
        tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -238f, ease: Ease.InQuad),
            K(s.At, rot: -208f, ease: Ease.OutQuad), K(s.Hold, rot: -208f), K(s.Length, rot: -360f)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, rot: -12f * k, ease: Ease.InQuad), K(s.At, rot: 14f * k, ease: Ease.OutQuad), K(s.Hold, rot: 12f * k), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armBack", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -30f, ease: Ease.InQuad), K(s.At, rot: 30f, ease: Ease.OutQuad), K(s.Length)));
    }

    /// <summary>Drawn back low, then driven straight forward with a step.</summary>
    private static void Thrust(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 35f * k, ease: Ease.InQuad),
            K(s.At, rot: -80f, ease: Ease.OutQuad), K(s.Hold, rot: -78f), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 30f, ease: Ease.InQuad), K(s.At, rot: 142f, ease: Ease.OutQuad), K(s.Hold, rot: 142f), K(s.Length)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, x: 6f, rot: -12f * k, ease: Ease.InQuad), K(s.At, x: -12f * k, rot: 16f * k, ease: Ease.OutQuad), K(s.Hold, x: -10f * k, rot: 14f * k), K(s.Length)));
    }

    /// <summary>The string drawn to the chin, held, loosed: the drawing hand flies back and the nocked arrows are gone.</summary>
    private static void Shoot(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        var grab = s.Wind * 0.35f;
        tracks.Add(new BoneTrack(arms + "/armBack", K(0, ease: Ease.OutQuad), K(grab, rot: -80f), K(s.Wind, rot: -30f, ease: Ease.InQuad),
            K(s.At - 0.01f, rot: -26f, ease: Ease.OutQuad), K(s.At + 0.06f, rot: 25f * k), K(s.Hold, rot: 15f), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -12f, ease: Ease.InQuad), K(s.At + 0.04f, rot: -2f), K(s.Length)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, rot: -6f * k, ease: Ease.InQuad), K(s.At + 0.06f, x: 4f, rot: -10f * k), K(s.Length)));
        Release(tracks, arms + "/armFront/Weapon/Nock", s);
    }

    /// <summary>Reached far back over the head, then hurled: the weapon leaves the hand and comes back before the end.</summary>
    private static void Throw(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 165f, ease: Ease.InQuad),
            K(s.At, rot: 210f + 10f * k, ease: Ease.OutQuad), K(s.Hold, rot: 280f), K(s.Length, rot: 360f)));
        // Held pointing forward along the throw while the arm swings over.
        tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -93f, ease: Ease.InQuad), K(s.At - 0.01f, rot: -170f, ease: Ease.OutQuad),
            K(s.At, sx: 0.01f, sy: 0.01f, ease: Ease.OutQuad), K(s.Back, sx: 0.01f, sy: 0.01f, ease: Ease.OutBack), K(s.Length)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, x: 6f, rot: -16f * k, ease: Ease.InQuad), K(s.At, x: -8f, rot: 16f * k, ease: Ease.OutQuad), K(s.Hold, x: -6f, rot: 12f * k), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armBack", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -60f, ease: Ease.InQuad), K(s.At, rot: 40f, ease: Ease.OutQuad), K(s.Length)));
    }

    /// <summary>The sling raised and spun over the head, then cast forward: the stone leaves the pouch.</summary>
    private static void Whirl(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        var up = s.Wind * 0.3f;
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(up, rot: 170f, ease: Ease.Linear), K(s.Wind, rot: 180f, ease: Ease.InQuad),
            K(s.At, rot: 250f + 10f * k, ease: Ease.OutQuad), K(s.Hold, rot: 285f), K(s.Length, rot: 360f)));
        // Whole turns of the sling about the hand; the last half turn flings it forward.
        tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0, ease: Ease.OutQuad), K(up, ease: Ease.Linear), K(s.Wind, rot: 720f, ease: Ease.Linear),
            K(s.At, rot: 900f, ease: Ease.OutQuad), K(s.Hold, rot: 1040f), K(s.Length, rot: 1080f)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, rot: -8f * k, ease: Ease.InQuad), K(s.At, rot: 14f * k, ease: Ease.OutQuad), K(s.Length)));
        Release(tracks, arms + "/armFront/Weapon/Nock", s);
    }

    /// <summary>Swung back low at the side and flung flat forward with a twist of the body; the stick leaves the hand.</summary>
    private static void Sweep(List<BoneTrack> tracks, string arms, Strike s)
    {
        var k = s.Reach;
        tracks.Add(new BoneTrack(arms + "/armFront", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 80f * k, ease: Ease.InQuad),
            K(s.At, rot: -95f, ease: Ease.OutQuad), K(s.Hold, rot: -100f), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 40f, ease: Ease.InQuad), K(s.At - 0.01f, rot: -40f, ease: Ease.OutQuad),
            K(s.At, sx: 0.01f, sy: 0.01f, ease: Ease.OutQuad), K(s.Back, sx: 0.01f, sy: 0.01f, ease: Ease.OutBack), K(s.Length)));
        tracks.Add(new BoneTrack(arms, K(0, ease: Ease.OutQuad), K(s.Wind, x: 5f, rot: -14f * k, sx: 0.92f, ease: Ease.InQuad), K(s.At, x: -6f, rot: 14f * k, ease: Ease.OutQuad), K(s.Hold, rot: 10f * k), K(s.Length)));
        tracks.Add(new BoneTrack(arms + "/armBack", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -40f, ease: Ease.InQuad), K(s.At, rot: 50f, ease: Ease.OutQuad), K(s.Length)));
    }

    /// <summary>What leaves the hand at the strike is gone until it is taken anew.</summary>
    private static void Release(List<BoneTrack> tracks, string bone, Strike s) =>
        tracks.Add(new BoneTrack(bone, K(0, ease: Ease.OutQuad), K(s.At - 0.01f, ease: Ease.OutQuad), K(s.At, sx: 0.01f, sy: 0.01f, ease: Ease.OutQuad), K(s.Back, sx: 0.01f, sy: 0.01f, ease: Ease.OutBack), K(s.Length)));

    /// <summary>A beast rears back on its haunches, then lunges head first; the super rears higher.</summary>
    private static void Lunge(List<BoneTrack> tracks, Strike s)
    {
        var k = s.Reach;
        tracks.Add(new BoneTrack("rig/body/head", K(0, ease: Ease.OutQuad), K(s.Wind, x: 8f, y: 6f * k, rot: -16f * k, ease: Ease.InQuad),
            K(s.At, x: -16f * k, y: -4f, rot: 18f * k, ease: Ease.OutQuad), K(s.Hold, x: -12f * k, rot: 12f * k), K(s.Length)));
        tracks.Add(new BoneTrack("rig/body", K(0, ease: Ease.OutQuad), K(s.Wind, x: 10f, rot: -8f * k, ease: Ease.InQuad),
            K(s.At, x: -16f * k, rot: 4f * k, ease: Ease.OutQuad), K(s.Hold, x: -12f * k, rot: 2f), K(s.Length)));
        tracks.Add(new BoneTrack("rig/body/legFrontNear", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -35f * k, ease: Ease.InQuad), K(s.At, rot: 20f, ease: Ease.OutQuad), K(s.Hold), K(s.Length)));
        tracks.Add(new BoneTrack("rig/body/legFrontFar", K(0, ease: Ease.OutQuad), K(s.Wind, rot: -25f * k, ease: Ease.InQuad), K(s.At, rot: 15f, ease: Ease.OutQuad), K(s.Hold), K(s.Length)));
        tracks.Add(new BoneTrack("rig/body/tail", K(0, ease: Ease.OutQuad), K(s.Wind, rot: 25f, ease: Ease.InQuad), K(s.At, rot: -15f, ease: Ease.OutQuad), K(s.Length)));
    }

    /// <summary>Staggers, falls over backwards and shrinks away.</summary>
    private static SkeletonAnimation Death(string body, string? arms)
    {
        const float d = 1.1f;
        var fall = body == "humanoid" ? -88f : -28f;
        var tracks = new List<BoneTrack>
        {
            new(Rig, K(0, ease: Ease.OutQuad), K(0.2f, x: 8f, y: 10f, rot: -12f, ease: Ease.OutBounce),
                K(0.55f, x: 24f, rot: fall), K(0.8f, x: 26f, rot: fall, ease: Ease.InBack), K(d, x: 30f, rot: fall, sx: 0.01f, sy: 0.01f)),
        };
        if (arms is not null)
        {
            tracks.Add(new BoneTrack(arms + "/armFront", K(0), K(0.3f, rot: 120f), K(0.6f, rot: 60f)));
            tracks.Add(new BoneTrack(arms + "/armBack", K(0), K(0.3f, rot: -60f), K(0.6f, rot: -30f)));
            tracks.Add(new BoneTrack(arms + "/head", K(0), K(0.3f, rot: -20f)));
        }
        if (body != "humanoid")
        {
            tracks.Add(new BoneTrack("rig/body/legFrontNear", K(0), K(0.5f, rot: -50f)));
            tracks.Add(new BoneTrack("rig/body/legBackNear", K(0), K(0.5f, rot: 40f)));
        }
        if (body == "rider")
            tracks.Add(new BoneTrack("rig/body/rider", K(0), K(0.5f, x: 30f, y: 10f, rot: -70f, ease: Ease.OutQuad)));
        return new SkeletonAnimation(SkeletonAnimationMager.SkeletonDeathName, d, tracks.ToArray());
    }
}
