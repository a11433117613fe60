using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// What the pause and settings screens are built on: a canvas of their own above the screens, a dimming backdrop that
/// takes every touch, and a framed panel with a title banner, as tall as the shortest view allows.
/// </summary>
public static class OverlayPanel
{
    public const float Height = 1000f;

    /// <summary>The root (left active) and the panel that the screen's rows go on.</summary>
    public static (GameObject Root, RectTransform Panel) Build(World world, string name, int sortingOrder, float dimming, string title)
    {
        var root = new GameObject(world, name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        GameObject.DontDestroyOnLoad(root);

        var backdrop = Fill(root.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Color = new Color(0f, 0f, 0f, dimming);
        backdrop.RaycastTarget = true;

        var panel = Picture(root.Transform, "Panel", MainAtlasArt.DialogPanel, new Vector2(DialogTemplate.Width, Height), raycast: true).Transform;
        var banner = Picture(panel, "Banner", MainAtlasArt.Banner, MainAtlasArt.Banner.Size, new Vector2(0, Height / 2f));
        Label(banner.Transform, "Title", title, 80f, new Vector2(600, 120), new Vector2(0, 8));
        return (root, panel);
    }
}
