using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.UI;

/// <summary>What the screen table's mask column must mean: the dimming mask goes under the dialogs, and only under them.</summary>
public sealed class DialogMaskTests : IDisposable
{
    private readonly TestGame _game = new();

    public DialogMaskTests() => _game.RunUntil(_game.LauncherFinished, what: "the start-up");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheScreensShownOverTheMaskAreExactlyTheDialogs()
    {
        // A dialog slides in a framed panel under a title banner, with the buttons that answer it; the other screens
        // (the HUD, the damage numbers, the coins' flight, the tutorial, the toasts, the debug panel) leave the game in view.
        var wrong = new List<string>();
        foreach (var type in Enum.GetValues<UIType>())
        {
            var panel = _game.LoadScreen(type).Transform.Find("content/Panel");
            var dialog = panel?.Find("Banner") is not null && panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Count > 0;
            if (UIManager.Instance.GetUI(type)!.IsDialog != dialog)
                wrong.Add(dialog ? $"{type}: a dialog without the mask" : $"{type}: over the mask, but not a dialog");
        }

        Assert.Empty(wrong);
    }
}
