using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The settings screen: its own canvas above the pause screen, a backdrop that takes every touch, and a framed panel
/// with the title banner, a row for each volume (minus, bar with its caption, plus), the interface scale (minus, caption, plus),
/// the full-screen, reduced-motion and colour-blind-safe switches and Back.
/// </summary>
public static class SettingsOverlayTemplate
{
    private static readonly Color Marker = new(1f, 0.85f, 0.3f, 0.45f);
    private static readonly float[] RowY = [320f, 195f, 80f, -25f, -125f, -225f, -330f];

    public static SettingsOverlay Build(World world)
    {
        // The pause screen's own panel shape, so that it covers that screen exactly.
        var (root, panel) = OverlayPanel.Build(world, "SettingsOverlay", SettingsOverlay.SortingOrder, 0.45f, SettingsOverlay.Title);
        var selection = Picture(panel, "Selection", null, new Vector2(DialogTemplate.Width - 60, 104), new Vector2(0, RowY[0]));
        selection.Color = Marker;

        // Built inactive: the screen's creation code runs when it is first opened, with every reference set.
        root.SetActive(false);
        var screen = root.AddComponent<SettingsOverlay>();
        (screen.mSoundDown, screen.mSoundBar, screen.mSoundCaption, screen.mSoundUp) = VolumeRow(panel, "Sound", RowY[0]);
        (screen.mMusicDown, screen.mMusicBar, screen.mMusicCaption, screen.mMusicUp) = VolumeRow(panel, "Music", RowY[1]);
        (screen.mScaleDown, screen.mScaleCaption, screen.mScaleUp) = StepRow(panel, "Scale", RowY[2], captionY: 14f);
        screen.mScaleNote = Label(panel, "ScaleNote", "", 30f, new Vector2(500, 40), new Vector2(0, RowY[2] - 28f), DialogTemplate.Ink);
        screen.mScaleNote.OutlineWidth = 0f;
        (screen.mFullscreen, screen.mFullscreenCaption) = Switch(panel, "Fullscreen", RowY[3]);
        (screen.mMotion, screen.mMotionCaption) = Switch(panel, "Motion", RowY[4]);
        (screen.mColourSafe, screen.mColourSafeCaption) = Switch(panel, "ColourSafe", RowY[5]);
        screen.mBack = MakeButton(panel, "Back", MainAtlasArt.BuyButton, new Vector2(360, 96), new Vector2(0, RowY[6]), "Back", 52f);
        var help = DialogTemplate.Line(panel, "Help", "Up / Down choose   Left / Right change   Esc back", 34f, new Vector2(0, -425));
        help.GameObject.Transform.SizeDelta = new Vector2(DialogTemplate.Width - 80, 60);
        screen.mSelection = selection.Transform;
        screen.mRowY = RowY;
        return screen;
    }

    private static (Button, Text) Switch(RectTransform panel, string name, float y)
    {
        var button = MakeButton(panel, name, MainAtlasArt.BlueButton, new Vector2(600, 90), new Vector2(0, y), "", 42f);
        return (button, button.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    /// <summary>Minus, a caption and plus: a volume row without its bar, or the interface scale's row.</summary>
    private static (Button Down, Text Caption, Button Up) StepRow(RectTransform panel, string name, float y, float captionY = 0f)
    {
        var down = MakeButton(panel, name + "Down", MainAtlasArt.BlueButton, new Vector2(110, 100), new Vector2(-320, y), "-", 64f);
        var up = MakeButton(panel, name + "Up", MainAtlasArt.BlueButton, new Vector2(110, 100), new Vector2(320, y), "+", 64f);
        var caption = Label(panel, name + "Caption", "", 40f, new Vector2(500, 56), new Vector2(0, y + captionY), DialogTemplate.Ink);
        caption.OutlineWidth = 0f;
        return (down, caption, up);
    }

    private static (Button Down, Slider Bar, Text Caption, Button Up) VolumeRow(RectTransform panel, string name, float y)
    {
        var (down, caption, up) = StepRow(panel, name, y, captionY: 30f);
        var bar = Node(panel, name + "Bar", new Vector2(480, 40), new Vector2(0, y - 30));
        bar.AddComponent<Image>().Sprite = MainAtlasArt.BarBack;
        var fill = Fill(bar.Transform, "Fill");
        fill.AddComponent<Image>().Sprite = MainAtlasArt.BarFill;
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Transform;
        return (down, slider, caption, up);
    }
}
