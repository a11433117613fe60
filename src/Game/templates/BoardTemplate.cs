using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;
using static UiFactory;

/// <summary>
/// The merge board of a theme scene: twelve chess-board slots, the drag layer drawn over the whole scene, the
/// template piece and the buy button with its price; the building's slots come with the building.
/// </summary>
public static class BoardTemplate
{
    private const int SlotColumns = 4;
    private const int SlotRows = 3;
    private const float SlotStep = 186f;
    // Where a soldier's feet stand in a chess-board frame, from its bottom, as a share of its height.
    private const float FeetInFrame = 0.16f;

    private const float BuyButtonCentre = 92f;
    private static readonly Vector2 BuyHandPoint = new(125f, 22f);
    // From the middle of the board's top edge: the tail's tip over the building's right side, the bubble in the sky
    // above the road, clear of the enemies walking in and of the buttons at the left edge.
    private static readonly Vector2 SkyNotice = new(-250f, SkyNoticeHeight);

    /// <summary>How far above the board's top edge a tutorial notice in the sky has its tail's tip: above the enemies on the road.</summary>
    public const float SkyNoticeHeight = 470f;
    // Where the move notice names the building the player drags onto.
    public const string MoveNoticeText = "Drag your soldier onto the {0}";

    public static string ChessSlotName(int index) => "Slot" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>The board area under the battlefield; <paramref name="buildingSlots"/> are the building's slots, in unlock order.</summary>
    public static RectTransform Build(RectTransform root, ThemePalette p, IReadOnlyList<MergeItem> buildingSlots)
    {
        var board = Node(root, "ButtomView", new Vector2(0, SceneTemplates.BoardHeight)).Transform;
        board.AnchorMin = Vector2.Zero;
        board.AnchorMax = new Vector2(1f, 0f);
        board.Pivot = new Vector2(0.5f, 0f);
        var panel = Fill(board, "Panel").AddComponent<Image>();
        panel.Sprite = ThemeArt.BoardPanel(p);
        panel.RaycastTarget = false;
        var rim = Picture(board, "Rim", ThemeArt.BoardRim(p), new Vector2(0, 64), new Vector2(0, 10));
        rim.Transform.AnchorMin = new Vector2(0f, 1f);
        rim.Transform.AnchorMax = new Vector2(1f, 1f);
        rim.Transform.Pivot = new Vector2(0.5f, 1f);

        var manager = board.GameObject.AddComponent<MergeManager>();
        var slots = SlotArea(board, "Slots");
        var frame = ThemeArt.SlotFrame(p);
        for (var row = 0; row < SlotRows; row++)
        for (var col = 0; col < SlotColumns; col++)
        {
            var centre = new Vector2((col - (SlotColumns - 1) / 2f) * SlotStep, ((SlotRows - 1) / 2f - row) * SlotStep);
            manager.mChessBoardItems.Add(ChessSlot(slots, ChessSlotName(row * SlotColumns + col), frame, centre));
        }
        manager.mBuildingBoardItems.AddRange(buildingSlots);
        BuildBuyButton(board, manager);
        BuildNotices(board, manager);
        // Last, so that every piece on the chess board and the one being dragged are drawn over the scene.
        var pieces = SlotArea(board, "Pieces");
        manager.mBg = pieces;
        manager.mDefaultItem = PieceTemplate.Build(pieces);
        return board;
    }

    /// <summary>The chess slots' area and the drag layer share one layout, so that a slot's local position is a place in either.</summary>
    private static RectTransform SlotArea(RectTransform board, string name) =>
        Node(board, name, new Vector2(SlotStep * SlotColumns, SlotStep * SlotRows), new Vector2(0, -84)).Anchor(0.5f, 1f).Transform;

    private static MergeItem ChessSlot(RectTransform parent, string name, Sprite frame, Vector2 centre)
    {
        var image = Picture(parent, name, frame, frame.Size, centre);
        var t = image.Transform;
        // The slot's point is where the soldier's feet stand, low in the frame.
        t.Pivot = new Vector2(0.5f, FeetInFrame);
        t.AnchoredPosition = centre - new Vector2(0f, frame.Size.Y * (0.5f - FeetInFrame));
        return Slot(image.GameObject, MergeItemType.ChessBoard, frame.Size.Y * (0.5f - FeetInFrame));
    }

    /// <summary>
    /// Makes <paramref name="go"/> a slot: its collider on the "Chess" layer, the outline over the same box that a
    /// drag shows, and the point the tutorial hand shows.
    /// </summary>
    public static MergeItem Slot(GameObject go, MergeItemType type, float handHeight)
    {
        go.Layer = LayerInfo.Chess;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        var slot = go.AddComponent<MergeItem>();
        slot.mCurrentType = type;
        var outline = Fill(go.Transform, "Outline");
        slot.mOutline = outline.AddComponent<SlotOutline>();
        slot.mOutline.mImage = outline.AddComponent<Image>();
        slot.mOutline.mImage.Sprite = BoardArt.SlotOutline(go.Transform.Size);
        slot.mOutline.mImage.RaycastTarget = false;
        slot.mOutline.mImage.Enabled = false;
        slot.mNoticeHandPos = Node(go.Transform, "NoticeHandPos", Vector2.Zero).Transform;
        slot.mNoticeHandPos.AnchorMin = slot.mNoticeHandPos.AnchorMax = go.Transform.Pivot;
        slot.mNoticeHandPos.AnchoredPosition = new Vector2(0f, handHeight);
        return slot;
    }

    private static void BuildBuyButton(RectTransform board, MergeManager manager)
    {
        var button = MakeButton(board, "BuyButton", MainAtlasArt.BuyButton, MainAtlasArt.BuyButton.Size, new Vector2(0, 90));
        button.GameObject.Anchor(0.5f, 0f);
        button.Transform.Pivot = new Vector2(0.5f, 0.5f);
        button.Transform.AnchoredPosition = new Vector2(0, BuyButtonCentre);
        var price = Label(button.Transform, "Price", "", 60f, new Vector2(230, 100), new Vector2(36, 4));
        Picture(price.Transform, "Coin", MainAtlasArt.Coin, new Vector2(76, 76), new Vector2(-150, 0));
        manager.mBuyButton = button;
        manager.mBuyBtnText = price;
        var buy = manager.mBuyBtn = button.GameObject.AddComponent<SceneBuyButton>();
        // An unaffordable price offers the advert one time in twenty, not one in three: offered, not pushed.
        buy.mRate = 5;
        // The hand rests on the button's right half, clear of the price, leaning in from the lower right.
        buy.mFirstNoticeHandPos = Node(button.Transform, "FirstNoticeHandPos", Vector2.Zero, BuyHandPoint).Transform;
        buy.mSecondNoticeHandPos = Node(button.Transform, "SecondNoticeHandPos", Vector2.Zero, BuyHandPoint).Transform;
    }

    /// <summary>
    /// The tutorial's notices, hidden until their step: the buy notices beside the buy button, clear of the board's
    /// rows; the move and merge notices in the sky above the road, their tails pointing down at the building. Under
    /// the drag layer, so a piece carried over one is seen above it.
    /// </summary>
    private static void BuildNotices(RectTransform board, MergeManager manager)
    {
        var notices = Fill(board, "GuideNotices").Transform;
        var besideBuyButton = new Vector2(-MainAtlasArt.BuyButton.Size.X / 2 - 4f, BuyButtonCentre);
        manager.mBuyBtn!.mFirstNoticePos = NoticeBubble.Build(notices, "FirstNotice", "Buy a soldier",
            new Vector2(330, 150), BubbleTail.Right, new Vector2(0.5f, 0f), besideBuyButton).Transform;
        manager.mBuyBtn.mSecondNoticePos = NoticeBubble.Build(notices, "SecondNotice", "Buy a soldier",
            new Vector2(330, 150), BubbleTail.Right, new Vector2(0.5f, 0f), besideBuyButton).Transform;
        manager.mMoveNotice = NoticeBubble.Build(notices, "MoveNotice", MoveNoticeText,
            new Vector2(640, 170), BubbleTail.DownLeft, new Vector2(0.5f, 1f), SkyNotice);
        manager.mMergeNotice = NoticeBubble.Build(notices, "MergeNotice", "Drag two equal soldiers together to merge them",
            new Vector2(700, 170), BubbleTail.DownLeft, new Vector2(0.5f, 1f), SkyNotice);
    }
}
