using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The side panels of a wide window: a canvas of their own that draws beside the game's view, a dark panel on
/// each side with its titles and texts; <see cref="SidePanels"/> places and fills them.
/// </summary>
public static class SidePanelsTemplate
{
    // Above the screens, which never reach beside the view, and last in the draw list.
    public const int SortingOrder = 900;

    private static readonly Color Back = new(0.06f, 0.09f, 0.15f, 0.92f);
    private static readonly Color Heading = ArtKit.Hex("#FFD35A");
    private static readonly Color Body = ArtKit.Hex("#F2EEE4");

    private const float TitleSize = 56f;
    private const float BodySize = 38f;
    private const float Pad = 36f;

    public static SidePanels Build(World world)
    {
        var root = new GameObject(world, "SidePanels");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.DrawsBesideView = true;
        GameObject.DontDestroyOnLoad(root);
        var panels = root.AddComponent<SidePanels>();

        panels.mLeft = Panel(root.Transform, "LeftPanel");
        Title(panels.mLeft, "StatsTitle", "Statistics", 0f);
        panels.mStats = Block(panels.mLeft, "Stats", TitleSize + 20f, 560f);
        Title(panels.mLeft, "LevelsTitle", "Next levels", TitleSize + 600f);
        panels.mLevels = Block(panels.mLeft, "Levels", 2f * TitleSize + 620f, 0f);

        panels.mRight = Panel(root.Transform, "RightPanel");
        Title(panels.mRight, "ControlsTitle", "Controls", 0f);
        panels.mControls = Block(panels.mRight, "Controls", TitleSize + 20f, 0f);
        return panels;
    }

    private static RectTransform Panel(RectTransform root, string name)
    {
        var go = Node(root, name, Vector2.Zero);
        var image = go.AddComponent<Image>();
        image.Color = Back;
        image.RaycastTarget = true;
        go.SetActive(false);
        return go.Transform;
    }

    private static void Title(RectTransform panel, string name, string text, float top)
    {
        var label = Label(panel, name, text, TitleSize, Vector2.Zero, default, Heading, TextAlign.UpperLeft);
        Stretch(label.Transform, top, TitleSize * 1.3f);
    }

    /// <summary>A text as wide as the panel inside its padding, <paramref name="height"/> tall from <paramref name="top"/> (0: to the bottom).</summary>
    private static Text Block(RectTransform panel, string name, float top, float height)
    {
        var label = Label(panel, name, "", BodySize, Vector2.Zero, default, Body, TextAlign.UpperLeft);
        label.OutlineWidth = 0f;
        Stretch(label.Transform, top, height);
        return label;
    }

    private static void Stretch(RectTransform t, float top, float height)
    {
        t.Pivot = new Vector2(0.5f, 1f);
        if (height > 0f)
        {
            t.AnchorMin = new Vector2(0f, 1f);
            t.AnchorMax = new Vector2(1f, 1f);
            t.OffsetMin = new Vector2(Pad, -Pad - top - height);
            t.OffsetMax = new Vector2(-Pad, -Pad - top);
        }
        else
        {
            t.AnchorMin = new Vector2(0f, 0f);
            t.AnchorMax = new Vector2(1f, 1f);
            t.OffsetMin = new Vector2(Pad, Pad);
            t.OffsetMax = new Vector2(-Pad, -Pad - top);
        }
    }
}
