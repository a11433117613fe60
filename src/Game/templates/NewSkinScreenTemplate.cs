using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The new-soldier reveal: a burst of light with the figure standing in it, the soldier's name and level
/// under it, and the button that closes it. Everything slides in as the "content" child.
/// </summary>
public static class NewSkinScreenTemplate
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "NewSkinUI");
        root.AddComponent<NewSkinUI>();
        var content = Fill(root.Transform, "content").Transform;

        var p = Picture(content, "Panel", MainAtlasArt.DialogPanel, new Vector2(900, 1240)).Transform;
        var rays = Picture(p, "Rays", RevealArt.Rays, new Vector2(860, 860), new Vector2(0, 190));
        rays.Color = Color.White.WithAlpha(0.9f);
        Picture(p, "Floor", RevealArt.Floor, RevealArt.Floor.Size, new Vector2(0, -70));

        // The figure stands on the holder's bottom edge, on the glowing floor.
        Node(p, "Aniamtion", new Vector2(640, 600), new Vector2(0, 220));

        var banner = Picture(p, "Banner", MainAtlasArt.Banner, MainAtlasArt.Banner.Size, new Vector2(0, 600));
        Label(banner.Transform, "Title", "New soldier!", 72f, new Vector2(700, 120), new Vector2(0, 8));

        Label(p, "Name", "", 84f, new Vector2(820, 110), new Vector2(0, -190), ArtKit.Hex("#5A3300")).OutlineWidth = 0f;
        var level = Label(p, "Level", "", 76f, new Vector2(820, 100), new Vector2(0, -300));
        level.OutlineWidth = 7f;

        MakeButton(p, "Back", MainAtlasArt.BuyButton, new Vector2(420, 150), new Vector2(0, -480), "Continue", 56f);
        return root;
    }
}
