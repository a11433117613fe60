using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The placeholder advert: its own canvas above every screen, a backdrop that takes every touch, the title at the
/// top, the close button under it on the right, the advert card in the middle and the countdown below it.
/// Laid out to fit the shortest view (4:3) as well as the tallest.
/// </summary>
public static class PlaceholderAdvertTemplate
{
    public static PlaceholderAdvert Build(World world)
    {
        var root = new GameObject(world, "PlaceholderAdvert");
        root.AddComponent<Canvas>().SortingOrder = PlaceholderAdvert.SortingOrder;
        GameObject.DontDestroyOnLoad(root);
        var r = root.Transform;

        var backdrop = Fill(r, "Backdrop").AddComponent<Image>();
        backdrop.Color = PlaceholderAdvertArt.Backdrop;
        backdrop.RaycastTarget = true;

        Label(r, "Title", PlaceholderAdvert.Title, 64f, new Vector2(1040, 100), new Vector2(0, -40), ArtKit.Hex("#FFE08A"))
            .GameObject.Anchor(0.5f, 1f);

        var close = MakeButton(r, "CloseBtn", PlaceholderAdvertArt.CloseButton, PlaceholderAdvertArt.CloseButton.Size, new Vector2(-40, -160));
        close.GameObject.Anchor(1f, 1f);
        var caption = Label(close.Transform, "Caption", "Close", 44f, PlaceholderAdvertArt.CloseButton.Size);

        var card = MakeButton(r, "AdvertBtn", PlaceholderAdvertArt.Card, PlaceholderAdvertArt.Card.Size, new Vector2(0, -20));
        var c = card.Transform;
        Label(c, "Headline", "Your advert here", 72f, new Vector2(820, 100), new Vector2(0, -236));
        var kind = Label(c, "Kind", "", 48f, new Vector2(760, 80), new Vector2(0, 290), ArtKit.Hex("#E6ECFF"));

        var countdown = Label(r, "Countdown", "", 68f, new Vector2(1000, 100), new Vector2(0, -480), ArtKit.Hex("#FFFFFF"));

        var advert = root.AddComponent<PlaceholderAdvert>();
        advert.ui_Kind = kind;
        advert.ui_Countdown = countdown;
        advert.ui_CloseCaption = caption;
        advert.ui_CloseBtn = close;
        close.OnClick.AddListener(advert.Close);
        card.OnClick.AddListener(advert.Click);
        root.SetActive(false);
        return advert;
    }
}
