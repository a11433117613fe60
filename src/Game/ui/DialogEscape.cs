using Engine;
using KivBaseCore;

/// <summary>
/// The Escape key on the dialogs: clicks the close or back button of the topmost one, the placeholder advert above
/// them all included, as the player would. A dialog whose button is hidden for now, or that has none, stays open.
/// </summary>
public static class DialogEscape
{
    /// <summary>True when a button was clicked.</summary>
    public static bool CloseTopmost(World world)
    {
        var advert = world.FindObjectOfType<PlaceholderAdvert>();
        if (advert.Exists()) return Click(advert.ui_CloseBtn);
        if (!UIManager.instance.Exists()) return false;
        var screens = UIManager.instance.mUIDic;
        var types = Enum.GetValues<UIType>();
        for (var i = types.Length - 1; i >= 0; i--)
        {
            if (screens.TryGetValue(types[i], out var cache) && cache.IsDialog && cache.IsActive && cache.UI.Exists()) return Click(CloseButtonOf(cache.UI));
        }
        return false;
    }

    private static Button? CloseButtonOf(UIBase dialog) => dialog switch
    {
        GetMoney d => d.ui_Back,
        GetHealthUI d => d.ui_Back,
        FailureUI d => d.ui_Back,
        TresureUI d => d.ui_Back,
        NewSkinUI d => d.ui_Back,
        StatsUI d => d.ui_Back,
        SoldierBookUI d => d.ui_Back,
        // The interstitial prompt's one button shows the advert: there is nothing to decline.
        _ => null,
    };

    private static bool Click(Button? button)
    {
        if (!button.Exists() || !button.IsInteractable()) return false;
        button.Click();
        return true;
    }
}
