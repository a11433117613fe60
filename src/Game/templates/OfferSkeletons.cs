/*
 * Holds the keyframes of the offer figures as two shared, read-only skeletons, built once when the
 * class is first used. Each animation is a set of bone tracks, and each track names its bone by a
 * path from "rig" down, so the paths must follow the names in the figure's bone tree. Key times
 * are fractions of the animation's length d, so changing d stretches all tracks together.
 */
using System.Numerics;
using Engine;

/// <summary>
/// The offer figures' animations: the goblin's "walk" and "Click" (a hop that jingles the sack, played at each
/// tap) and the dragon's "flight".
/// </summary>
public static class OfferSkeletons
{
    public const float ClickLength = 0.35f;

    public static readonly SkeletonData Goblin = new("goblin", GoblinWalk(), GoblinClick());

    public static readonly SkeletonData Dragon = new("dragon", DragonFlight());

    /// <summary>
    /// Whatever a key leaves out is the rest pose: no shift, no turn, scale 1. K(0) is therefore a
    /// bone at rest.
    /// </summary>
    private static BoneKey K(float t, float x = 0f, float y = 0f, float rot = 0f, float sx = 1f, float sy = 1f, Ease ease = Ease.InOutSine) =>
        new(t, new Vector2(x, y), rot, new Vector2(sx, sy), ease);

    private static SkeletonAnimation GoblinWalk()
    {
        const float d = 0.6f;
        // First and last keys match in each track, so the walk repeats without a jump. The body
        // rises twice per cycle, at 0.15 s and 0.45 s, once for each swing of the legs, which move
        // opposite to each other.
        return new SkeletonAnimation(SceneAdManager.GoblinWalk, d,
            new BoneTrack("rig/body", K(0), K(d / 4, y: 4f), K(d / 2), K(d * 3 / 4, y: 4f), K(d)),
            new BoneTrack("rig/body/legFront", K(0, rot: -28f), K(d / 2, rot: 28f), K(d, rot: -28f)),
            new BoneTrack("rig/body/legBack", K(0, rot: 28f), K(d / 2, rot: -28f), K(d, rot: 28f)),
            new BoneTrack("rig/body/torso/armFront", K(0, rot: 24f), K(d / 2, rot: -20f), K(d, rot: 24f)),
            new BoneTrack("rig/body/sack", K(0, rot: -4f), K(d / 2, rot: 6f), K(d, rot: -4f)),
            new BoneTrack("rig/body/torso/head", K(0, rot: 2f), K(d / 2, rot: -3f), K(d, rot: 2f)));
    }

    private static SkeletonAnimation GoblinClick()
    {
        const float d = ClickLength;
        // Starts squashed (1.1 wide, 0.85 high), peaks 22 up at 0.14 s and ends with each bone at
        // rest. The sack swings back past its rest at 0.245 s before settling.
        return new SkeletonAnimation(SceneAdManager.GoblinClick, d,
            new BoneTrack("rig/body", K(0, sy: 0.85f, sx: 1.1f), K(d * 0.4f, y: 22f, sy: 1.08f, sx: 0.95f, ease: Ease.OutQuad), K(d, ease: Ease.InQuad)),
            new BoneTrack("rig/body/sack", K(0), K(d * 0.4f, y: 8f, rot: 18f), K(d * 0.7f, rot: -10f), K(d)),
            new BoneTrack("rig/body/torso/armFront", K(0), K(d * 0.4f, rot: -140f), K(d)),
            new BoneTrack("rig/body/torso/head", K(0), K(d * 0.4f, rot: -12f), K(d)),
            new BoneTrack("rig/body/legFront", K(0), K(d * 0.4f, rot: -20f), K(d)),
            new BoneTrack("rig/body/legBack", K(0), K(d * 0.4f, rot: 20f), K(d)));
    }

    private static SkeletonAnimation DragonFlight()
    {
        const float d = 0.7f;
        // The wings beat down by mid-cycle, 0.35 s, the near one through 80 degrees and the far
        // one through 60, and the ends match for repeating.
        return new SkeletonAnimation(SceneAdManager.DragonFlight, d,
            new BoneTrack("rig/body", K(0, y: 6f), K(d / 2, y: -6f), K(d, y: 6f)),
            new BoneTrack("rig/body/wingNear", K(0, rot: 10f), K(d / 2, rot: -70f, ease: Ease.InQuad), K(d, rot: 10f)),
            new BoneTrack("rig/body/wingFar", K(0, rot: 0f), K(d / 2, rot: -60f, ease: Ease.InQuad), K(d, rot: 0f)),
            new BoneTrack("rig/body/tail", K(0, rot: -8f), K(d / 2, rot: 8f), K(d, rot: -8f)),
            new BoneTrack("rig/body/head", K(0, rot: 4f), K(d / 2, rot: -4f), K(d, rot: 4f)),
            new BoneTrack("rig/body/bag", K(0, rot: -6f), K(d / 2, rot: 6f), K(d, rot: -6f)));
    }
}
