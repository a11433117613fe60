using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The merge board of a theme scene: the chess-board and building slots, every piece on them, filled from the
/// save when it is created and written back into it when the account is saved. The input routine, buying and
/// auto-merge live in the other parts of this class.
/// </summary>
public sealed partial class MergeManager : BaseBehaviour
{
    public List<MergeItem> mChessBoardItems = new();
    public List<MergeItem> mBuildingBoardItems = new();
    public RectTransform? mBg;
    public Text? mBuyBtnText;
    public Button? mBuyButton;
    public SceneBuyButton? mBuyBtn;
    public MergeItemData? mDefaultItem;
    public Image? mMoveNotice;
    public Image? mMergeNotice;
    public float mMoveTime = 1f;

    private readonly List<MergeItemData> _itemDatas = new();
    public int mMaxLevel;
    private Tween? _GuideMove;

    private Action<GuideType>? _onGuideBegin;
    private Action<GuideType>? _onGuideEnd;

    /// <summary>Every live piece, in the order in which pieces joined the board.</summary>
    public List<MergeItemData> mItemDatas => _itemDatas;

    private static SceneDataModel Record => UserInfoManager.Instance.mCurrentSceneData;

    protected override void Awake()
    {
        GameEvent.OnGuideBegin += _onGuideBegin = OnGuideBegin;
        GameEvent.OnGuideEnd += _onGuideEnd = OnGuideEnd;
        mMaxLevel = SoldierDataManager.Instance.GetAllData().Count;
        GameManager.Instance.mBoard = this;
        mDefaultItem?.GameObject.SetActive(false);
        _wait = Wait.ForSeconds(AutoMergeStepSeconds);
        InitData();
    }

    protected override void OnDestroy()
    {
        GameEvent.OnGuideBegin -= _onGuideBegin;
        GameEvent.OnGuideEnd -= _onGuideEnd;
        _GuideMove?.Kill();
        if (GameManager.Instance.mBoard != this) return;
        GameManager.Instance.mBoard = null;
    }

    /// <summary>The pieces as the save keeps them, in board order.</summary>
    public List<CharacterDataModel> SavedPieces() =>
        _itemDatas.ConvertAll(p => new CharacterDataModel { Level = p.mLevel, Position = p.mPosition, PositionType = p.mPositionType });

    private void InitData()
    {
        RefreshPrice();
        for (var i = 0; i < mChessBoardItems.Count; i++) mChessBoardItems[i].mCurrentId = i;
        for (var j = 0; j < mBuildingBoardItems.Count; j++) mBuildingBoardItems[j].mCurrentId = j;
        var saved = Record.mCharactersInfo;
        for (var i = 0; i < saved.Count; i++)
        {
            var piece = saved[i];
            var type = piece.PositionType != 0 ? MergeItemType.Building : MergeItemType.ChessBoard;
            // A save the board did not write can name slots, slots twice or levels that do not exist: those pieces go, the rest stay.
            if (PlaceProblem(type, piece.Position, piece.Level) is { } problem)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: mCharactersInfo[{1}] (Level {2}, Position {3}, PositionType {4}): {5}; the piece is dropped",
                    SaveFileStore.FileName, i, piece.Level, piece.Position, piece.PositionType, problem));
                continue;
            }
            PutPiece(type, piece.Position, piece.Level);
        }
    }

    /// <summary>Why no piece of <paramref name="level"/> can go on slot <paramref name="position"/> of <paramref name="type"/>'s area; null when it can.</summary>
    public string? PlaceProblem(MergeItemType type, int position, int level)
    {
        var slots = SlotsOf(type);
        if (position < 0 || position >= slots.Count) return $"the {type} area has no slot {position} (it has {slots.Count})";
        if (slots[position].mCurrentData is not null) return $"{type} slot {position} already holds a piece";
        if (level < 1 || level > mMaxLevel) return $"there is no soldier level {level} (levels 1 to {mMaxLevel})";
        return null;
    }

    /// <summary>
    /// A new piece of <paramref name="level"/> on slot <paramref name="position"/> of an area, as the save puts it there:
    /// on the chess board in the drag layer at the slot's place, on the building as a child of its slot.
    /// The slot must be free and the level real (<see cref="PlaceProblem"/>).
    /// </summary>
    public MergeItemData PutPiece(MergeItemType type, int position, int level)
    {
        var slot = SlotsOf(type)[position];
        var piece = NewPiece();
        if (type == MergeItemType.Building)
        {
            piece.Transform.SetParent(slot.Transform, worldPositionStays: false);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.AnchoredPosition = Vector2.Zero;
        }
        else piece.Transform.LocalPosition = slot.LocalPositionIn(piece.Transform.Parent!);
        Settle(piece, slot, level);
        return piece;
    }

    public List<MergeItem> SlotsOf(MergeItemType type) => type == MergeItemType.Building ? mBuildingBoardItems : mChessBoardItems;

    /// <summary>A copy of the template piece in the drag layer, still switched off.</summary>
    private MergeItemData NewPiece() => GameObject.Instantiate(mDefaultItem!, mBg);

    /// <summary>Switches a new piece on in <paramref name="slot"/> at <paramref name="level"/> and counts it on the board.</summary>
    private void Settle(MergeItemData piece, MergeItem slot, int level)
    {
        piece.GameObject.SetActive(true);
        piece.mPosition = slot.mCurrentId;
        piece.mPositionType = (int)slot.mCurrentType;
        piece.mParent = slot;
        slot.mCurrentData = piece;
        _itemDatas.Add(piece);
        piece.InitData(level);
        slot.CheckEffect();
    }

    /// <summary>A piece merged away by auto-merge leaves the board.</summary>
    public void OnAutoMergeEnd(MergeItemData item)
    {
        _itemDatas.Remove(item);
        item.DestoryItem();
    }

    private void OnGuideBegin(GuideType type)
    {
        _GuideMove?.Kill();
        var hand = UIManager.Instance.mGuide?.ui_GuideAni?.Transform;
        switch (type)
        {
            case GuideType.FirstBuy:
                mBuyBtn?.mFirstNoticePos?.GameObject.SetActive(true);
                PutHand(hand, mBuyBtn?.mFirstNoticeHandPos);
                break;
            case GuideType.SecondBuy:
                mBuyBtn?.mSecondNoticePos?.GameObject.SetActive(true);
                PutHand(hand, mBuyBtn?.mSecondNoticeHandPos);
                break;
            case GuideType.FirstMove:
                // The notice names the building as it stands: a palisade is no tower.
                mMoveNotice?.GetComponent<NoticeText>()?.Say(BuildingArt.NameOf(Record.buildingLevel));
                mMoveNotice?.GameObject.SetActive(true);
                if (_itemDatas.Count > 0 && mBuildingBoardItems.Count > 0)
                    SweepHand(hand, _itemDatas[0].mParent?.mNoticeHandPos, mBuildingBoardItems[0].mNoticeHandPos);
                break;
            case GuideType.Merge:
                mMergeNotice?.GameObject.SetActive(true);
                if (_itemDatas.Count > 1) SweepHand(hand, _itemDatas[1].mParent?.mNoticeHandPos, _itemDatas[0].mParent?.mNoticeHandPos);
                break;
            case GuideType.Goblin:
                var offers = GameManager.Instance.mSceneAdCtrl;
                if (!offers.Exists()) break;
                offers.OnGuide();
                PutHand(hand, offers.mGoblinHandPos);
                break;
        }
    }

    private void OnGuideEnd(GuideType type)
    {
        switch (type)
        {
            case GuideType.FirstBuy: mBuyBtn?.mFirstNoticePos?.GameObject.SetActive(false); break;
            case GuideType.FirstMove: mMoveNotice?.GameObject.SetActive(false); break;
            case GuideType.SecondBuy: mBuyBtn?.mSecondNoticePos?.GameObject.SetActive(false); break;
            case GuideType.Merge: mMergeNotice?.GameObject.SetActive(false); break;
            case GuideType.Goblin:
                var offers = GameManager.Instance.mSceneAdCtrl;
                if (offers.Exists()) offers.OnGuideEnd();
                break;
        }
    }

    private static void PutHand(RectTransform? hand, RectTransform? at)
    {
        if (hand?.Parent is not { } space || at is null) return;
        hand.LocalPosition = space.InverseTransformPoint(at.Position);
    }

    /// <summary>The hand sweeps from one point to another, again and again, on real time.</summary>
    private void SweepHand(RectTransform? hand, RectTransform? from, RectTransform? to)
    {
        if (hand?.Parent is not { } space || from is null || to is null) return;
        PutHand(hand, from);
        _GuideMove = hand.MoveLocal(space.InverseTransformPoint(to.Position), mMoveTime).SetRealTime().SetLoops(-1);
    }
}
