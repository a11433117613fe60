using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The advert offers of a theme scene: their controller, and the goblin and the dragon, each a tap button that
/// an animator moves across the battlefield, with its skeletal figure inside.
/// </summary>
public static class OfferTemplate
{
    private const float GoblinScale = 1.5f;
    private const float DragonScale = 1.2f;

    public static SceneAdManager Build(RectTransform battlefield)
    {
        var ads = Node(battlefield, "SceneAdCtrl", Vector2.Zero).AddComponent<SceneAdManager>();
        // The prompt has no way to decline it: at most once every four minutes of play (the game clock runs at twice real time).
        ads.mInstTime = 480f;
        // A goblin every 75 s of play, not every half minute: each one asks for a handful of taps and an advert.
        ads.mGoblinTime = 150f;

        var goblin = Holder(battlefield, "Goblin", new Vector2(130, 190), new Vector2(0.5f, 0f), OfferClips.Goblin);
        var figure = GoblinFigure.Build(goblin.Transform, GoblinScale);
        ads.mGoblingon = goblin;
        ads.mGoblinTaps = BuildTapFeedback(goblin.Transform, figure.Transform);
        ads.mGoblinHandPos = Node(goblin.Transform, "HandPos", Vector2.Zero, new Vector2(0, 90)).Transform;
        // High over the goblin, its tail pointing down at him: in the sky with the other notices, above the road's enemies.
        ads.mGoblinGuideNotice = NoticeBubble.Build(goblin.Transform, "GuideNotice", "Tap the goblin 5 times",
            new Vector2(600, 140), BubbleTail.Down, new Vector2(0.5f, 0f), new Vector2(0, BoardTemplate.SkyNoticeHeight + SceneBase.BoardTopMargin - OfferClips.GoblinY));

        var dragon = Holder(battlefield, "Dragon", new Vector2(240, 200), new Vector2(0.5f, 0.5f), OfferClips.Dragon);
        DragonFigure.Build(dragon.Transform, DragonScale);
        ads.mDragon = dragon;
        return ads;
    }

    /// <summary>The flash over the goblin and the tap count over his head, both hidden until a tap.</summary>
    private static GoblinTapFeedback BuildTapFeedback(RectTransform goblin, RectTransform figure)
    {
        var feedback = goblin.GameObject.AddComponent<GoblinTapFeedback>();
        feedback.mFigure = figure;
        feedback.mFlash = Picture(goblin, "TapFlash", GoblinArt.TapFlash, GoblinArt.TapFlash.Size, new Vector2(0, 20));
        feedback.mFlash.GameObject.Anchor(0.5f, 0f);
        // Beside his head, clear of the tutorial bubble over it.
        var count = Label(goblin, "TapCount", "0/5", 64f, new Vector2(200, 80), new Vector2(120, 150), ArtKit.Hex("#FFE066"));
        count.GameObject.Anchor(0.5f, 0f);
        count.OutlineColor = ArtKit.Hex("#3A2200");
        count.OutlineWidth = 6f;
        feedback.mCount = count;
        return feedback;
    }

    /// <summary>An invisible tap area on the battlefield's bottom edge that the animator's state moves about.</summary>
    private static Animator Holder(RectTransform battlefield, string name, Vector2 size, Vector2 pivot, AnimationClip crossing)
    {
        var go = Node(battlefield, name, size).Anchor(0.5f, 0f);
        go.Transform.Pivot = pivot;
        go.AddComponent<Image>().Color = Color.White.WithAlpha(0f);
        go.AddComponent<Button>();
        var animator = go.AddComponent<Animator>();
        animator.AddState(crossing.Name, crossing);
        return animator;
    }
}
