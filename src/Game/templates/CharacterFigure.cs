using System.Numerics;
using Engine;
using static FigureKit;

/// <summary>
/// A character's skeletal figure, put together from its look: shadow, aura, body and the skeleton that moves it.
/// The fighting characters and the larger figures of the new-soldier reveal are both built here.
/// </summary>
public static class CharacterFigure
{
    /// <summary>The figure's box at scale 1: width and height of the body, with a rider on top when it has one.</summary>
    public static Vector2 Bounds(CharacterLook look)
    {
        if (!look.IsBeast) return new Vector2(70 * look.Build, 150);
        var bounds = BeastShape.Of(look.Beast).Bounds;
        return look.HasRider ? bounds + new Vector2(0, 80) : bounds;
    }

    /// <summary>Figures are drawn facing left, as enemies walk; soldiers and heroes are mirrored to face them.</summary>
    public static bool FacesRight(int type) => type is (int)CharacterType.Soldier or (int)CharacterType.Hero;

    /// <summary>
    /// Builds the figure as a child "Figure" of <paramref name="parent"/>, its feet at the parent's pivot,
    /// drawn <paramref name="scale"/> times its natural size.
    /// </summary>
    public static SkeletonFigure Build(RectTransform parent, CharacterLook look, float scale, bool facesRight)
    {
        var bounds = Bounds(look);
        var figureObject = new GameObject(parent.World, "Figure", parent);
        var figure = figureObject.Transform;
        figure.AnchorMin = figure.AnchorMax = parent.Pivot;
        figure.SizeDelta = Vector2.Zero;
        figure.LocalScale = new Vector3(scale * (facesRight ? -1f : 1f), scale, 1f);
        Part(figure, "Shadow", FigureArt.Shadow(look, bounds.X), new Vector2(0.5f, 0.5f), new Vector2(0, 2));
        var rig = Bone(figure, "rig", Vector2.Zero);
        if (look.Aura is { } aura) Part(rig, "aura", FigureArt.Aura(look, aura, bounds), new Vector2(0.5f, 0.5f), new Vector2(0, bounds.Y * 0.5f));
        if (look.IsBeast) BeastFigure.Build(rig, look);
        else HumanoidFigure.BuildStanding(rig, look);
        var skeleton = figureObject.AddComponent<SkeletonFigure>();
        skeleton.Data = FigureSkeletons.For(look.Body, look.Aura is not null, look.Attack);
        return skeleton;
    }
}
