using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The "Saved" mark: its own canvas over every screen, a counter's pill in the middle of the top bar.</summary>
public static class SavedMarkTemplate
{
    public static SavedMark Build(World world)
    {
        var root = new GameObject(world, "SavedMark");
        root.AddComponent<Canvas>().SortingOrder = SavedMark.SortingOrder;
        GameObject.DontDestroyOnLoad(root);

        var pill = Picture(root.Transform, "Pill", MainAtlasArt.CounterBack, new Vector2(240, 72));
        pill.GameObject.Anchor(0.5f, 1f);
        // Centred on the 150-unit top bar, between the coin and diamond counters.
        pill.Transform.AnchoredPosition = new Vector2(0, -39);
        Label(pill.Transform, "Caption", SavedMark.Caption, 44f, new Vector2(240, 72));

        var group = root.AddComponent<CanvasGroup>();
        (group.Alpha, group.BlocksRaycasts, group.Interactable) = (0f, false, false);
        var mark = root.AddComponent<SavedMark>();
        mark.mGroup = group;
        return mark;
    }
}
