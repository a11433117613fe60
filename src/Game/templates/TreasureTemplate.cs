using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The boss treasure controller of a theme scene, at the scene's middle with unit scale (the main screen's
/// origin), with the chest button it copies for each chest: the chest in its glow, breathing.
/// </summary>
public static class TreasureTemplate
{
    private static readonly AnimationClip Breathe = new("Bob", 1.6f, true, (t, u) =>
    {
        var s = 1f + 0.06f * MathF.Sin(u * MathF.Tau);
        t.LocalScale = new Vector3(s, s, 1f);
    });

    public static TursureManager Build(RectTransform sceneRoot)
    {
        var treasures = Node(sceneRoot, "Tursure", Vector2.Zero).AddComponent<TursureManager>();
        var item = Node(treasures.Transform, "Item", new Vector2(180, 160));
        // The chest stands on the spot where its boss fell.
        item.Transform.Pivot = new Vector2(0.5f, 0.1f);
        item.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        treasures.mDefaultItem = item.AddComponent<Button>();
        var animator = item.AddComponent<Animator>();
        animator.AddState(Breathe.Name, Breathe);
        animator.DefaultState = Breathe.Name;
        Picture(item.Transform, "Glow", RewardArt.ChestGlow, RewardArt.ChestGlow.Size, new Vector2(0, 0));
        Picture(item.Transform, "Chest", RewardArt.Chest, RewardArt.Chest.Size, new Vector2(0, -4));
        return treasures;
    }
}
