using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The pause and speed buttons in the main screen's top left corner, under the top bar and left of the level strip.</summary>
public static class HudPlayButtonsTemplate
{
    public static void Build(RectTransform parent)
    {
        const float size = PlayerControlsArt.ButtonSize;
        var group = Node(parent, "PlayButtons", new Vector2(2 * size + 16, size), new Vector2(30, -172)).Anchor(0f, 1f);
        var buttons = group.AddComponent<HudPlayButtons>();
        buttons.mPause = MakeButton(group.Transform, "PauseBtn", PlayerControlsArt.PauseButton, new Vector2(size, size), new Vector2(-(size + 16) / 2, 0));
        buttons.mSpeed = MakeButton(group.Transform, "SpeedBtn", PlayerControlsArt.SpeedNormal, new Vector2(size, size), new Vector2((size + 16) / 2, 0),
            "1x", 46f);
        buttons.mSpeedCaption = buttons.mSpeed.GetComponentInChildren<Text>(includeInactive: true);
    }
}
