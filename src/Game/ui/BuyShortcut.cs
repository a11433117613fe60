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
        if (!button.Exists() || !button.IsInteractable() || !ClickReach.Reaches(world, button)) return false;
        button.Click();
        return true;
    }
}
