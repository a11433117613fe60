/*
 * Assembles the dragon as nested joints with a picture under each, then puts a SkeletonFigure with
 * the dragon's data on the "Figure" node.
 */
using System.Numerics;
using Engine;
using static FigureKit;

/// <summary>Puts the dragon together under a holder, its middle at the holder's pivot, facing right: the way it flies.</summary>
public static class DragonFigure
{
    public static SkeletonFigure Build(RectTransform parent, float scale)
    {
        var figure = Bone(parent, "Figure", Vector2.Zero);
        // Anchoring at the parent's pivot with a zero offset keeps the origin there whatever the
        // holder's size.
        figure.AnchorMin = figure.AnchorMax = parent.Pivot;
        // The parts are laid out facing left, so the negative x mirrors them: at scale 1 the
        // head's -58 lands at +58.
        figure.LocalScale = new Vector3(-scale, scale, 1f);
        var body = Bone(Bone(figure, "rig", Vector2.Zero), "body", Vector2.Zero);
        // The 12 degree tilt is on the picture, leaving the joint's own rotation at zero.
        Part(Bone(body, "wingFar", new Vector2(16, 22)), "Pic", DragonArt.WingFar, new Vector2(0.05f, 0.05f), Vector2.Zero, 12f);
        Part(Bone(body, "tail", new Vector2(60, 4)), "Pic", DragonArt.Tail, new Vector2(0f, 0.4f), Vector2.Zero);
        Part(Bone(body, "bag", new Vector2(-6, -26)), "Pic", DragonArt.Bag, new Vector2(0.5f, 0.98f), Vector2.Zero);
        Part(body, "Pic", DragonArt.Body, new Vector2(0.5f, 0.5f), Vector2.Zero);
        Part(Bone(body, "head", new Vector2(-58, 22)), "Pic", DragonArt.Head, new Vector2(0.7f, 0.3f), Vector2.Zero);
        Part(Bone(body, "wingNear", new Vector2(0, 26)), "Pic", DragonArt.WingNear, new Vector2(0.05f, 0.05f), Vector2.Zero);
        var skeleton = figure.GameObject.AddComponent<SkeletonFigure>();
        skeleton.Data = OfferSkeletons.Dragon;
        return skeleton;
    }
}
