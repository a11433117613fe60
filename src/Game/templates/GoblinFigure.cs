/*
 * Assembles the goblin as nested joints with a picture under each, then puts a SkeletonFigure with
 * the goblin's data on the "Figure" node. Head and arms hang from the torso and follow its
 * movement, while the legs and sack hang from the body and do not.
 */
using System.Numerics;
using Engine;
using static FigureKit;

/// <summary>Puts the goblin together under a holder, its feet at the holder's pivot, facing left.</summary>
public static class GoblinFigure
{
    public static SkeletonFigure Build(RectTransform parent, float scale)
    {
        var figure = Bone(parent, "Figure", Vector2.Zero);
        figure.AnchorMin = figure.AnchorMax = parent.Pivot;
        figure.LocalScale = new Vector3(scale, scale, 1f);
        // Child of the figure, not of "rig", so moving or turning the rig leaves the shadow on the
        // ground.
        Part(figure, "Shadow", FigureArt.ShadowOf("goblin", 70f), new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        // The body joint stands 28 above the feet, and the legs hang down from it by pivots near
        // their top.
        var body = Bone(Bone(figure, "rig", Vector2.Zero), "body", new Vector2(0, 28));
        Part(Bone(body, "legBack", new Vector2(6, 0)), "Pic", GoblinArt.Leg, new Vector2(0.5f, 0.95f), Vector2.Zero);
        Part(Bone(body, "sack", new Vector2(20, 30)), "Pic", GoblinArt.CoinSack, new Vector2(0.3f, 0.25f), Vector2.Zero);
        var torso = Bone(body, "torso", Vector2.Zero);
        Part(Bone(torso, "armBack", new Vector2(10, 32)), "Pic", GoblinArt.Arm, new Vector2(0.5f, 0.9f), Vector2.Zero, 30f);
        Part(torso, "Pic", GoblinArt.Torso, new Vector2(0.5f, 0.05f), Vector2.Zero);
        Part(Bone(torso, "head", new Vector2(-2, 34)), "Pic", GoblinArt.Head, new Vector2(0.5f, 0.1f), Vector2.Zero);
        Part(Bone(torso, "armFront", new Vector2(-10, 32)), "Pic", GoblinArt.Arm, new Vector2(0.5f, 0.9f), Vector2.Zero);
        Part(Bone(body, "legFront", new Vector2(-6, 0)), "Pic", GoblinArt.Leg, new Vector2(0.5f, 0.95f), Vector2.Zero);
        var skeleton = figure.GameObject.AddComponent<SkeletonFigure>();
        skeleton.Data = OfferSkeletons.Goblin;
        return skeleton;
    }
}
