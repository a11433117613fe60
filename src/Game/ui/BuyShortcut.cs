using Engine;
using KivBaseCore;

/// <summary>
/// The buy key: the buy button's own click, so its rules (price, coins, a free slot, the advert state) and its analytics
/// hold, and only where a click on the button would reach it: not under a dialog, the tutorial's cover or an advert.
/// </summary>
public static class BuyShortcut
{
    /// <summary>Clicks the buy button; false when it was out of reach or could not be clicked.</summary>
    public static bool Press(World world)
    {
        var board = GameManager.instance.Exists() ? GameManager.instance.mBoard : null;
        var button = board.Exists() ? board.mBuyButton : null;
        if (!button.Exists() || !button.IsInteractable()) return false;
        var rect = button.Transform.Rect;
        var centre = world.UI.WorldToScreen(button.Transform.LocalToWorld(rect.Center));
        if (!IsWithin(world.UI.Raycast(centre), button.GameObject)) return false;
        button.Click();
        return true;
    }

    private static bool IsWithin(GameObject? hit, GameObject ancestor)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }
}
