/*
 * Builds a canvas root with its children in a single call and returns that root, keeping no
 * reference to it. Each call makes a separate tree, so the caller has to hold the result in order
 * to hide or remove it.
 */
using System.Numerics;
using Engine;

/// <summary>A title screen made of engine objects: a backdrop, a title and a bobbing shield.</summary>
public static class FirstScreen
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "FirstScreen");
        root.AddComponent<Canvas>();

        var backdrop = new GameObject(world, "Backdrop", root.Transform);
        backdrop.Transform.StretchToParent();
        backdrop.AddComponent<Image>().Sprite = TitleArt.Backdrop;

        var title = new GameObject(world, "Title", root.Transform);
        // With centred pivots the title covers 440 to 600 in height (520 ± 80) and the subtitle
        // 360 to 440 (400 ± 40), so they meet without overlapping; move or resize them together.
        title.Transform.AnchoredPosition = new Vector2(0f, 520f);
        title.Transform.SizeDelta = new Vector2(1000f, 160f);
        var text = title.AddComponent<Text>();
        text.Value = "Merge Defense";
        text.FontSize = 120f;
        text.Color = Color.FromHex("#FFF4D6");
        text.OutlineColor = Color.FromHex("#3A2410");
        text.OutlineWidth = 6f;

        var subtitle = new GameObject(world, "Subtitle", root.Transform);
        subtitle.Transform.AnchoredPosition = new Vector2(0f, 400f);
        subtitle.Transform.SizeDelta = new Vector2(1000f, 80f);
        var sub = subtitle.AddComponent<Text>();
        sub.Value = "Buy, merge and hold the wall";
        sub.FontSize = 52f;
        sub.Color = Color.FromHex("#FFFFFF");

        var shield = new GameObject(world, "Shield", root.Transform);
        var image = shield.AddComponent<Image>();
        image.Sprite = TitleArt.Shield;
        // Needs the sprite set first, as the size is taken from it.
        image.SetNativeSize();
        shield.Transform.AnchoredPosition = new Vector2(0f, -60f);
        // Starts from the position set just above, so that line must stay first; -1 loops with
        // Yoyo keeps it swinging back and forth without end.
        shield.Transform.MoveAnchored(new Vector2(0f, 20f), 1.2f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root;
    }
}
