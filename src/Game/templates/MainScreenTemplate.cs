/*
 * Builds the whole MainUI object tree in code, from the empty root down to the bars, banners and
 * buttons, and returns the root. Build runs the private builders in turn on the root's transform,
 * and the order matters twice: later children are drawn over earlier ones, and the level strip
 * must exist before the won-level glow can be hung on one of its cells. Most nodes get their
 * components here but only placeholder texts such as "1" or "0  HP".
 */
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The main screen: the battlefield area, the top bar with the counters, the level strip, the banners and the boss bar.</summary>
public static class MainScreenTemplate
{
    /// <summary>
    /// One level behind, the current one and three ahead. It must stay at least 2, because Build
    /// takes cell 1 as the current level.
    /// </summary>
    private const int StripCells = 5;

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "MainUI");
        var main = root.AddComponent<MainUI>();
        var rt = root.Transform;
        // Added first, so the battlefield area lies beneath everything that follows.
        Fill(rt, "Scene");
        BuildTopBar(rt);
        main.mItems = BuildLevelStrip(rt);
        BuildBanners(rt);
        // Needs mItems filled by the line above: the glow becomes the first child of cell 1,
        // behind that cell's own pictures.
        LevelWonTemplate.Build(rt, main.mItems[1].Transform);
        BuildBossBar(rt);
        HudPlayButtonsTemplate.Build(rt);
        HudScreenButtons.Build(rt);
        return root;
    }

    private static void BuildTopBar(RectTransform parent)
    {
        var bar = HudCounters.Bar(parent);
        bar.AddComponent<Image>().Sprite = MainAtlasArt.TopBar;
        HudCounters.Build(bar.Transform, "CoinArea", "DiamondArea", withBacks: true);
    }

    private static List<MainLevelCtrl> BuildLevelStrip(RectTransform parent)
    {
        var strip = Node(parent, "LevelStrip", new Vector2(900, 150), new Vector2(0, -250)).Anchor(0.5f, 1f);
        // With the pivot in the middle, the -250 measures to the strip's centre: at 150 high it
        // covers 175 to 325 below the top edge.
        strip.Transform.Pivot = new Vector2(0.5f, 0.5f);
        // The current level (cell 1) sits in the middle; the previous one to its left.
        const float step = 150f;
        var cells = new List<MainLevelCtrl>();
        for (var i = 0; i < StripCells; i++)
        {
            var current = i == 1;
            // The look goes with the position, not with a level: cell 0 is done, cell 1 current,
            // cells 2 to 4 plain.
            var sprite = current ? MainAtlasArt.LevelCellCurrent : i == 0 ? MainAtlasArt.LevelCellDone : MainAtlasArt.LevelCell;
            // Offsets run -150, 0, 150, 300, 450, so cell 1 lands on the strip's centre.
            var cell = Node(strip.Transform, "Cell" + i, sprite.Size, new Vector2((i - 1) * step, 0));
            var ctrl = cell.AddComponent<MainLevelCtrl>();
            // The link to the next cell belongs to this one, so it hides with it; drawn first, it stays behind both.
            if (i < StripCells - 1) Picture(cell.Transform, "Link", MainAtlasArt.LevelLink, new Vector2(step, 16), new Vector2(step / 2, 0));
            Picture(cell.Transform, "Back", sprite, sprite.Size);
            Label(cell.Transform, "Level", "1", current ? 64f : 48f, sprite.Size, color: current ? ArtKit.Hex("#5A3300") : Color.White);
            // Each cell gets both the number and the boss mark, on the same spot.
            Picture(cell.Transform, "Icon", MainAtlasArt.BossMark, MainAtlasArt.BossMark.Size * (current ? 1.2f : 1f));
            cells.Add(ctrl);
        }
        return cells;
    }

    private static void BuildBanners(RectTransform parent)
    {
        // Both banners hang on this one node, so moving it moves them together.
        var anchor = Node(parent, "BattleBegin", new Vector2(900, 220), new Vector2(0, 380));
        var begin = Node(anchor.Transform, "Begin", MainAtlasArt.Banner.Size);
        begin.AddComponent<CanvasGroup>();
        Decoration(begin, MainAtlasArt.Banner);
        begin.AddComponent<Animator>().AddState("Begin", BannerClips.Begin);
        Label(begin.Transform, "BeginLevelText", "Level 1", 84f, new Vector2(600, 140), new Vector2(0, 6), ArtKit.Hex("#FFF4D6"));

        var warning = Node(anchor.Transform, "Boss_warning", MainAtlasArt.WarningBanner.Size);
        warning.AddComponent<CanvasGroup>();
        Decoration(warning, MainAtlasArt.WarningBanner);
        warning.AddComponent<Animator>().AddState("Boss_warning", BannerClips.BossWarning);
        Label(warning.Transform, "WarningText", "BOSS INCOMING", 90f, new Vector2(860, 150), default, ArtKit.Hex("#FF4A3A"));
    }

    private static void BuildBossBar(RectTransform parent)
    {
        var bar = Node(parent, "BossComing", new Vector2(760, 130), new Vector2(0, -340)).Anchor(0.5f, 1f);
        bar.AddComponent<CanvasGroup>();
        bar.AddComponent<Animator>().AddState("Boss", BannerClips.Boss);
        bar.AddComponent<BossComingCtrl>();
        Label(bar.Transform, "name", "Demon", 46f, new Vector2(740, 56), new Vector2(0, 38), ArtKit.Hex("#FFD2C8"));
        var slider = Node(bar.Transform, "Slider", MainAtlasArt.BarBack.Size, new Vector2(0, -22));
        Decoration(slider, MainAtlasArt.BarBack);
        var fill = Fill(slider.Transform, "Fill");
        Decoration(fill, MainAtlasArt.BarFill);
        var s = slider.AddComponent<Slider>();
        // The slider works on the fill node, so that has to be built first.
        s.FillRect = fill.Transform;
        BarPatternTemplate.Add(s, ColourSafeArt.HealthMark);
        Label(slider.Transform, "HP", "0  HP", 34f, MainAtlasArt.BarBack.Size);
    }

    /// <summary>A picture over the battlefield that taps go through, to the offers and chests beneath it.</summary>
    private static void Decoration(GameObject go, Sprite sprite)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }
}
