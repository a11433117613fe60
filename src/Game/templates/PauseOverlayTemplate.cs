using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The pause screen: its own canvas above every screen and the advert, a dimming backdrop that takes every touch, and
/// a framed panel with the title banner, Resume, the three switches, Settings, the keys' help line and the version. Fits the shortest view.
/// </summary>
public static class PauseOverlayTemplate
{
    public static PauseOverlay Build(World world)
    {
        var (root, panel) = OverlayPanel.Build(world, "PauseOverlay", PauseOverlay.SortingOrder, 0.6f, PauseOverlay.Title);

        // Built inactive: the overlay's creation code runs when the first pause shows it, with every reference set.
        root.SetActive(false);
        var overlay = root.AddComponent<PauseOverlay>();
        overlay.mResume = MakeButton(panel, "Resume", MainAtlasArt.BuyButton, new Vector2(440, 150), new Vector2(0, 280), "Resume", 60f);
        (overlay.mSound, overlay.mSoundCaption) = Switch(panel, "Sound", new Vector2(0, 100));
        (overlay.mMusic, overlay.mMusicCaption) = Switch(panel, "Music", new Vector2(0, -40));
        (overlay.mShake, overlay.mShakeCaption) = Switch(panel, "Shake", new Vector2(-205, -180));
        overlay.mSettings = MakeButton(panel, "Settings", MainAtlasArt.BlueButton, new Vector2(380, 120), new Vector2(205, -180), "Settings", 48f);
        var help = overlay.mHelp = DialogTemplate.Line(panel, "Help", PauseOverlay.HelpLine, 36f, new Vector2(0, -335));
        help.GameObject.Transform.SizeDelta = new Vector2(DialogTemplate.Width - 80, 150);
        DialogTemplate.Line(panel, "Version", $"Version {GameVersion.Text}", 30f, new Vector2(0, -455));
        return overlay;
    }

    private static (Button, Text) Switch(RectTransform panel, string name, Vector2 at)
    {
        var button = MakeButton(panel, name, MainAtlasArt.BlueButton, new Vector2(at.X == 0 ? 440 : 380, 120), at, "", 48f);
        return (button, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }
}
