/*
 * Builds a root holding UIToast and, under it, a single item with a background, an icon without a
 * sprite and an empty text, all to be filled in at run time.
 */
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The toast screen with its one template item (more are copied from it as needed).</summary>
public static class ToastScreenTemplate
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "ToastUI");
        root.AddComponent<UIToast>();
        var item = Node(root.Transform, "Toast", MainAtlasArt.ToastBack.Size);
        // The item starts fully transparent, so the bare template does not show before it is given
        // content.
        item.AddComponent<CanvasGroup>().Alpha = 0f;
        item.AddComponent<Image>().Sprite = MainAtlasArt.ToastBack;
        // This Image is added directly and not through Picture, so it has to be taken out of
        // pointer hits by hand; Picture and Label already do that for the icon and the text.
        item.GetComponent<Image>()!.RaycastTarget = false;
        item.AddComponent<UIToastItem>();
        Picture(item.Transform, "Icon", null, new Vector2(72, 72), new Vector2(-320, 0));
        Label(item.Transform, "Notices", "", 46f, new Vector2(620, 90), new Vector2(20, 0), ArtKit.Hex("#FFF4D6"));
        return root;
    }
}
