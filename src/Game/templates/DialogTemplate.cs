using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The reward dialogs' common look: a framed panel with a title banner that slides in as the "content" child
/// (the dimming mask goes under it), the offered amount beside its icon, and the buttons.
/// </summary>
public static class DialogTemplate
{
    public const float Width = 860f;
    public static readonly Color Ink = ArtKit.Hex("#5A3300");

    /// <summary>The screen's root with its component <typeparamref name="T"/>, and the panel to fill.</summary>
    public static RectTransform Frame<T>(World world, string name, string title, float height) where T : Component, new()
    {
        var root = new GameObject(world, name);
        root.AddComponent<T>();
        var content = Fill(root.Transform, "content").Transform;
        var panel = Picture(content, "Panel", MainAtlasArt.DialogPanel, new Vector2(Width, height), raycast: true).Transform;
        var banner = Picture(panel, "Banner", MainAtlasArt.Banner, MainAtlasArt.Banner.Size, new Vector2(0, height / 2f));
        Label(banner.Transform, "Title", title, 70f, new Vector2(600, 120), new Vector2(0, 8));
        return panel;
    }

    /// <summary>A big picture on the panel.</summary>
    public static Image Emblem(RectTransform panel, Sprite sprite, Vector2 at, float scale = 1.4f) =>
        Picture(panel, "Emblem", sprite, sprite.Size * scale, at);

    /// <summary>A line of text in the panel's ink.</summary>
    public static Text Line(RectTransform panel, string name, string text, float size, Vector2 at)
    {
        var label = Label(panel, name, text, size, new Vector2(Width - 120, size * 1.4f), at, Ink);
        label.OutlineWidth = 0f;
        return label;
    }

    /// <summary>The amount ("Money") in a dark strip with its icon ("Icon") to the left.</summary>
    public static void Amount(RectTransform panel, Sprite icon, Vector2 at)
    {
        var strip = Picture(panel, "AmountBack", MainAtlasArt.CounterBack, new Vector2(520, 130), at).Transform;
        Picture(strip, "Icon", icon, new Vector2(110, 110), new Vector2(-190, 0));
        Label(strip, "Money", "", 80f, new Vector2(360, 120), new Vector2(50, 0), ArtKit.Hex("#FFE27A"));
    }

    /// <summary>A button that shows an advert: the orange button with the play mark on its left.</summary>
    public static Button VideoButton(RectTransform panel, string name, string caption, Vector2 at)
    {
        var size = new Vector2(440, 160);
        var button = MakeButton(panel, name, MainAtlasArt.BuyButtonAd, size, at);
        Label(button.Transform, "Caption", caption, 54f, new Vector2(300, 120), new Vector2(50, 0));
        return button;
    }

    public static Button PlainButton(RectTransform panel, string name, string caption, Vector2 at) =>
        MakeButton(panel, name, MainAtlasArt.BlueButton, new Vector2(360, 120), at, caption, 46f);
}
