/*
 * Builds five dialogs on one pattern: a framed panel from DialogTemplate, then an emblem, a
 * message, a coin amount or both, and the buttons, stacked downwards by falling y. Each method
 * fills the inner panel and returns the dialog's topmost object through Root. No click handler or
 * reference is set here, so treat the node names passed as strings as part of each dialog's
 * contract.
 */
using System.Numerics;
using Engine;
using static DialogTemplate;

/// <summary>The reward dialogs: the goblin's coins, the dragon's health, the defeat, the interstitial prompt and the boss chest.</summary>
public static class RewardScreenTemplates
{
    public static GameObject GetMoney(World world)
    {
        var panel = Frame<GetMoney>(world, "GetMoney", "Lucky goblin!", 940);
        Emblem(panel, GoblinArt.CoinSack, new Vector2(0, 250), 2.6f);
        Line(panel, "Text", "The goblin dropped his sack!", 50f, new Vector2(0, 70));
        // Only the icon and its place are given; the sum itself does not pass through this
        // template.
        Amount(panel, MainAtlasArt.Coin, new Vector2(0, -60));
        VideoButton(panel, "Get", "Get it", new Vector2(0, -230));
        PlainButton(panel, "Back", "No, thanks", new Vector2(0, -380));
        return panel.Root().GameObject;
    }

    public static GameObject GetHealthUI(World world)
    {
        var panel = Frame<GetHealthUI>(world, "GetHealthUI", "Dragon's gift", 860);
        Emblem(panel, RewardArt.Heart, new Vector2(0, 190), 1.5f);
        Line(panel, "Text", "Heal the building to full health", 50f, new Vector2(0, -10));
        VideoButton(panel, "Get", "Heal", new Vector2(0, -170));
        PlainButton(panel, "Back", "No, thanks", new Vector2(0, -320));
        return panel.Root().GameObject;
    }

    public static GameObject FailureUI(World world)
    {
        var panel = Frame<FailureUI>(world, "FailureUI", "Defeated!", 860);
        Emblem(panel, RewardArt.Ruin, new Vector2(0, 190), 1.2f);
        Line(panel, "Text", "The building has fallen", 52f, new Vector2(0, -10));
        VideoButton(panel, "ReVive", "Revive", new Vector2(0, -170));
        PlainButton(panel, "Back", "Back a level", new Vector2(0, -320));
        return panel.Root().GameObject;
    }

    public static GameObject GameInstUI(World world)
    {
        var panel = Frame<GameInstUI>(world, "GameInstUI", "Bonus coins", 820);
        Emblem(panel, MainAtlasArt.Coin, new Vector2(0, 200), 1.8f);
        Line(panel, "Text", "Watch a short advert for", 50f, new Vector2(0, 40));
        Amount(panel, MainAtlasArt.Coin, new Vector2(0, -90));
        // The lone button is the video one, yet its node is named "Back", the name the other four
        // dialogs give their plain button.
        VideoButton(panel, "Back", "Watch", new Vector2(0, -260));
        return panel.Root().GameObject;
    }

    public static GameObject TresureUI(World world)
    {
        var panel = Frame<TresureUI>(world, "TresureUI", "Boss treasure", 900);
        Emblem(panel, RewardArt.OpenChest, new Vector2(0, 220), 1.6f);
        Amount(panel, MainAtlasArt.Coin, new Vector2(0, 0));
        VideoButton(panel, "Get", "Double", new Vector2(0, -180));
        PlainButton(panel, "Back", "Collect", new Vector2(0, -330));
        return panel.Root().GameObject;
    }

    /// <summary>
    /// Frame hands back the inner panel, two levels below the dialog's root, so this climbs two
    /// parents; a different nesting would yield the wrong object or fail on null.
    /// </summary>
    private static RectTransform Root(this RectTransform panel) => panel.Parent!.Parent!;
}
