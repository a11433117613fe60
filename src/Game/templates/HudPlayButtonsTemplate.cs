using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The pause and speed buttons down the main screen's left edge, under the statistics button and left of the boss bar.
/// </summary>
public static class HudPlayButtonsTemplate
{
    public static void Build(RectTransform parent)
    {
        const float size = PlayerControlsArt.ButtonSize, gap = 16f;
        var group = Node(parent, "PlayButtons", new Vector2(size, 2 * size + gap), new Vector2(40, -320)).Anchor(0f, 1f);
        var buttons = group.AddComponent<HudPlayButtons>();
        buttons.mPause = MakeButton(group.Transform, "PauseBtn", PlayerControlsArt.PauseButton, new Vector2(size, size), new Vector2(0, (size + gap) / 2));
        buttons.mSpeed = MakeButton(group.Transform, "SpeedBtn", PlayerControlsArt.SpeedNormal, new Vector2(size, size), new Vector2(0, -(size + gap) / 2),
            "1x", 46f);
        buttons.mSpeedCaption = buttons.mSpeed.GetComponentInChildren<Text>(includeInactive: true);
    }
}
