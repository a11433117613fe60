/*
 * Assembles a beast as a tree of bones with pictures attached, using positions from BeastShape and
 * art from BeastArt. Everything hangs from the body bone, so moving that bone carries legs, tail,
 * head, saddle and rider along. Creation order sets the layering: far legs and tail come before
 * the body picture, near legs and head after it, so reordering calls changes what covers what.
 */
using System.Numerics;
using Engine;
using static FigureKit;

/// <summary>Puts a four-legged beast together, with its rider when it carries one.</summary>
public static class BeastFigure
{
    private static readonly Color DefaultSaddle = Color.FromHex("#8A3A22");

    public static void Build(RectTransform rig, CharacterLook look)
    {
        var shape = BeastShape.Of(look.Beast);
        var body = Bone(rig, "body", new Vector2(0, shape.BodyHeight));
        Leg(body, "legBackFar", look, shape.BackFar, far: true);
        Leg(body, "legFrontFar", look, shape.FrontFar, far: true);
        Part(Bone(body, "tail", shape.Tail, shape.TailLean), "Pic", BeastArt.Tail(look), shape.TailPivot, Vector2.Zero);
        Part(body, "Pic", BeastArt.Body(look), new Vector2(0.5f, 0.5f), Vector2.Zero);
        Leg(body, "legBackNear", look, shape.BackNear, far: false);
        Leg(body, "legFrontNear", look, shape.FrontNear, far: false);
        var head = Bone(body, "head", shape.Head);
        Part(head, "Pic", BeastArt.Head(look), shape.HeadPivot, Vector2.Zero);
        // The crown is given in body coordinates, so subtracting the head's position makes it
        // local to the head bone: a head at (60, 30) and crown at (70, 80) give (10, 50).
        if (HeadgearArt.For(look.Name + ".beast", look.BeastHeadgear, look.HeadgearColor) is { } gear)
            Part(head, "Gear", gear, new Vector2(0.5f, 0.55f), shape.Crown - shape.Head, 12f);
        if (!look.HasRider) return;
        var saddle = look.Saddle ?? DefaultSaddle;
        if (look.Beast == "elephant")
        {
            // The rider stands in a basket that hides the lower half of the body.
            HumanoidFigure.BuildUpperBody(Bone(body, "rider", shape.Seat + new Vector2(0, 6)), look, riding: false);
            Part(body, "Howdah", BeastArt.Howdah(look, saddle), new Vector2(0.5f, 0f), shape.Seat - new Vector2(0, 10));
            return;
        }
        // The saddle comes before the rider here, the reverse of the basket above, so the rider is
        // drawn over it.
        Part(body, "Saddle", BeastArt.Saddle(look, saddle), new Vector2(0.5f, 0.5f), shape.Seat + new Vector2(0, 2));
        HumanoidFigure.BuildUpperBody(Bone(body, "rider", shape.Seat + new Vector2(0, 4)), look, riding: true);
    }

    /// <summary>
    /// The pivot at 92% of the picture's height puts the bone near the leg's top, so turning it
    /// swings the foot.
    /// </summary>
    private static void Leg(RectTransform body, string name, CharacterLook look, Vector2 at, bool far) =>
        Part(Bone(body, name, at), "Pic", BeastArt.Leg(look, far), new Vector2(0.5f, 0.92f), Vector2.Zero);
}
