using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The pause screen: its own canvas above every screen and the advert, a dimming backdrop that takes every touch, and
/// a framed panel with the title banner, Resume, the three switches, the keys' help line and the version. Fits the shortest view.
/// </summary>
public static class PauseOverlayTemplate
{
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);

    public static PauseOverlay Build(World world)
    {
        var root = new GameObject(world, "PauseOverlay");
        root.AddComponent<Canvas>().SortingOrder = PauseOverlay.SortingOrder;
        GameObject.DontDestroyOnLoad(root);
        var r = root.Transform;

        var backdrop = Fill(r, "Backdrop").AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.RaycastTarget = true;

        const float height = 1000f;
        var panel = Picture(r, "Panel", MainAtlasArt.DialogPanel, new Vector2(DialogTemplate.Width, height), raycast: true).Transform;
        var banner = Picture(panel, "Banner", MainAtlasArt.Banner, MainAtlasArt.Banner.Size, new Vector2(0, height / 2f));
        Label(banner.Transform, "Title", PauseOverlay.Title, 80f, new Vector2(600, 120), new Vector2(0, 8));

        // Built inactive: the overlay's creation code runs when the first pause shows it, with every reference set.
        root.SetActive(false);
        var overlay = root.AddComponent<PauseOverlay>();
        overlay.mResume = MakeButton(panel, "Resume", MainAtlasArt.BuyButton, new Vector2(440, 150), new Vector2(0, 280), "Resume", 60f);
        (overlay.mSound, overlay.mSoundCaption) = Switch(panel, "Sound", 100);
        (overlay.mMusic, overlay.mMusicCaption) = Switch(panel, "Music", -40);
        (overlay.mShake, overlay.mShakeCaption) = Switch(panel, "Shake", -180);
        var help = overlay.mHelp = DialogTemplate.Line(panel, "Help", PauseOverlay.HelpLine, 36f, new Vector2(0, -335));
        help.GameObject.Transform.SizeDelta = new Vector2(DialogTemplate.Width - 80, 150);
        DialogTemplate.Line(panel, "Version", $"Version {GameVersion.Text}", 30f, new Vector2(0, -455));
        return overlay;
    }

    private static (Button, Text) Switch(RectTransform panel, string name, float y)
    {
        var button = MakeButton(panel, name, MainAtlasArt.BlueButton, new Vector2(440, 120), new Vector2(0, y), "", 48f);
        return (button, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
