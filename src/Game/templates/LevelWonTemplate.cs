using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The won level's moment on the main screen: a glow behind the level strip's current step, and under the boss
/// bar's place, in the sky, the coins the level paid and a boss's title. All hidden until a level is won.
/// </summary>
public static class LevelWonTemplate
{
    // From the top of the screen: below the level strip and the boss bar, above the battlefield's road.
    private const float CoinsFromTop = -480f;

    public static LevelWonMoment Build(RectTransform screen, RectTransform step)
    {
        var glow = Picture(step, "WonGlow", LevelWonArt.Glow, LevelWonArt.Glow.Size);
        // Behind the step's own pictures.
        glow.Transform.SetSiblingIndex(0);

        var root = Node(screen, "LevelWon", new Vector2(900, 300), new Vector2(0, CoinsFromTop)).Anchor(0.5f, 1f);
        root.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var moment = root.AddComponent<LevelWonMoment>();
        var coins = Node(root.Transform, "Coins", new Vector2(420, 110));
        Picture(coins.Transform, "Coin", MainAtlasArt.Coin, new Vector2(84, 84), new Vector2(-150, 0));
        var amount = Label(coins.Transform, "Amount", "+0", 76f, new Vector2(320, 110), new Vector2(60, 0), ArtKit.Hex("#FFE066"), TextAlign.MiddleLeft);
        amount.OutlineColor = ArtKit.Hex("#5A3300");
        amount.OutlineWidth = 7f;
        var title = Label(root.Transform, "Title", LevelWonMoment.BossTitle, 96f, new Vector2(900, 130), default, ArtKit.Hex("#FFF4D6"));
        title.OutlineColor = ArtKit.Hex("#8A1A10");
        title.OutlineWidth = 9f;
        moment.mStep = step;
        moment.mGlow = glow;
        moment.mCoins = coins.Transform;
        moment.mCoinsText = amount;
        moment.mTitle = title;
        return moment;
    }
}
