using System.Numerics;
using Engine;

/// <summary>
/// The animations of the figures: one skeleton per body plan (a person, a beast, a beast with a rider),
/// with or without a boss's aura, striking with a hand weapon or shooting a bow. Every skeleton has "idle",
/// "walk", "attack", "super" and "death".
/// </summary>
public static class FigureSkeletons
{
    private const string Rig = "rig";
    private const string Aura = "rig/aura";
    private static readonly Dictionary<(string Body, bool Aura, bool Bow), SkeletonData> _cache = new();

    public static SkeletonData For(string body, bool aura, bool bow = false)
    {
        lock (_cache)
        {
            var key = (body, aura, bow && body != "beast");
            if (_cache.TryGetValue(key, out var data)) return data;
            var arms = body switch { "humanoid" => "rig/body/torso", "rider" => "rig/body/rider", _ => null };
            data = new SkeletonData($"{body}{(aura ? "+aura" : "")}{(key.Item3 ? "+bow" : "")}",
                Idle(body, arms, aura), Walk(body, arms, aura), Attack(body, arms, key.Item3, 0.6f, 1f, "attack"),
                Attack(body, arms, key.Item3, 0.9f, 1.35f, SkeletonAnimationMager.SkeletonSuperAttackName), Death(body, arms));
            _cache[key] = data;
            return data;
        }
    }

    private static BoneKey K(float t, float x = 0f, float y = 0f, float rot = 0f, float sx = 1f, float sy = 1f, Ease ease = Ease.InOutSine) =>
        new(t, new Vector2(x, y), rot, new Vector2(sx, sy), ease);

    private static SkeletonAnimation Idle(string body, string? arms, bool aura)
    {
        const float d = 1.6f;
        var tracks = new List<BoneTrack>();
        if (body == "humanoid")
            tracks.Add(new BoneTrack("rig/body/torso", K(0), K(d / 2, sy: 1.035f), K(d)));
        else
        {
            tracks.Add(new BoneTrack("rig/body", K(0), K(d / 2, y: -2.5f, sy: 1.02f), K(d)));
            tracks.Add(new BoneTrack("rig/body/head", K(0), K(d / 2, rot: 4f), K(d)));
            tracks.Add(new BoneTrack("rig/body/tail", K(0), K(d / 2, rot: 10f), K(d)));
            if (body == "rider") tracks.Add(new BoneTrack("rig/body/rider", K(0), K(d / 2, sy: 1.03f), K(d)));
        }
        if (arms is not null)
        {
            tracks.Add(new BoneTrack(arms + "/head", K(0), K(d / 2, y: 2f), K(d)));
            tracks.Add(new BoneTrack(arms + "/armFront", K(0), K(d / 2, rot: 5f), K(d)));
            tracks.Add(new BoneTrack(arms + "/armBack", K(0), K(d / 2, rot: -5f), K(d)));
        }
        if (aura) tracks.Add(new BoneTrack(Aura, K(0), K(d / 2, sx: 1.08f, sy: 1.08f), K(d)));
        return new SkeletonAnimation(SkeletonAnimationMager.SkeletonIdleName, d, tracks.ToArray());
    }

    private static SkeletonAnimation Walk(string body, string? arms, bool aura)
    {
        const float d = 0.8f;
        var tracks = new List<BoneTrack>();
        if (body == "humanoid")
        {
            tracks.Add(new BoneTrack("rig/body", K(0), K(d / 4, y: 4f), K(d / 2), K(d * 3 / 4, y: 4f), K(d)));
            tracks.Add(new BoneTrack("rig/body/legFront", K(0, rot: -24f), K(d / 2, rot: 24f), K(d, rot: -24f)));
            tracks.Add(new BoneTrack("rig/body/legBack", K(0, rot: 24f), K(d / 2, rot: -24f), K(d, rot: 24f)));
            tracks.Add(new BoneTrack(arms + "/armFront", K(0, rot: 16f), K(d / 2, rot: -10f), K(d, rot: 16f)));
            tracks.Add(new BoneTrack(arms + "/armBack", K(0, rot: -16f), K(d / 2, rot: 10f), K(d, rot: -16f)));
        }
        else
        {
            tracks.Add(new BoneTrack("rig/body", K(0), K(d / 4, y: 3f), K(d / 2), K(d * 3 / 4, y: 3f), K(d)));
            tracks.Add(new BoneTrack("rig/body/legFrontNear", K(0, rot: -22f), K(d / 2, rot: 22f), K(d, rot: -22f)));
            tracks.Add(new BoneTrack("rig/body/legBackFar", K(0, rot: -22f), K(d / 2, rot: 22f), K(d, rot: -22f)));
            tracks.Add(new BoneTrack("rig/body/legFrontFar", K(0, rot: 22f), K(d / 2, rot: -22f), K(d, rot: 22f)));
            tracks.Add(new BoneTrack("rig/body/legBackNear", K(0, rot: 22f), K(d / 2, rot: -22f), K(d, rot: 22f)));
            tracks.Add(new BoneTrack("rig/body/head", K(0), K(d / 4, rot: -4f), K(d / 2), K(d * 3 / 4, rot: -4f), K(d)));
            tracks.Add(new BoneTrack("rig/body/tail", K(0, rot: -8f), K(d / 2, rot: 8f), K(d, rot: -8f)));
        }
        if (aura) tracks.Add(new BoneTrack(Aura, K(0), K(d / 2, sx: 1.06f, sy: 1.06f), K(d)));
        return new SkeletonAnimation(SkeletonAnimationMager.SkeletonWalkName, d, tracks.ToArray());
    }

    /// <summary>A wind-up and a blow (or a drawn and loosed bow); the super attack is the same, slower and wider.</summary>
    private static SkeletonAnimation Attack(string body, string? arms, bool bow, float d, float k, string name)
    {
        var tracks = new List<BoneTrack>();
        if (arms is not null && bow)
        {
            tracks.Add(new BoneTrack(arms + "/armBack", K(0), K(d * 0.5f, rot: -70f * k, ease: Ease.OutQuad), K(d * 0.6f, rot: -20f), K(d)));
            tracks.Add(new BoneTrack(arms + "/armFront", K(0), K(d * 0.5f, rot: -8f), K(d * 0.6f, rot: 6f), K(d)));
            tracks.Add(new BoneTrack(arms, K(0), K(d * 0.5f, rot: -5f * k), K(d * 0.6f, x: 3f, rot: -8f * k), K(d)));
        }
        else if (arms is not null)
        {
            // Up and over the shoulder, then down in front with the weapon snapping forward in the hand.
            tracks.Add(new BoneTrack(arms + "/armFront", K(0), K(d * 0.4f, rot: 140f * k, ease: Ease.OutQuad),
                K(d * 0.6f, rot: -80f * k, ease: Ease.InQuad), K(d)));
            tracks.Add(new BoneTrack(arms + "/armFront/Weapon", K(0), K(d * 0.4f), K(d * 0.6f, rot: 150f, ease: Ease.InQuad), K(d * 0.8f, rot: 150f), K(d)));
            tracks.Add(new BoneTrack(arms, K(0), K(d * 0.4f, rot: -8f * k), K(d * 0.6f, rot: 10f * k), K(d)));
        }
        if (body != "humanoid")
            tracks.Add(new BoneTrack("rig/body/head", K(0), K(d * 0.4f, x: 6f, rot: -10f * k), K(d * 0.6f, x: -14f * k, rot: 14f * k, ease: Ease.InQuad), K(d)));
        return new SkeletonAnimation(name, d, tracks.ToArray());
    }

    /// <summary>Staggers, falls over backwards and shrinks away.</summary>
    private static SkeletonAnimation Death(string body, string? arms)
    {
        const float d = 1.1f;
        var fall = body == "humanoid" ? -88f : -28f;
        var tracks = new List<BoneTrack>
        {
            new(Rig, K(0, ease: Ease.OutQuad), K(0.2f, x: 8f, y: 10f, rot: -12f, ease: Ease.InQuad),
                K(0.55f, x: 24f, rot: fall, ease: Ease.OutBounce), K(0.8f, x: 26f, rot: fall), K(d, x: 30f, rot: fall, sx: 0.01f, sy: 0.01f, ease: Ease.InBack)),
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
