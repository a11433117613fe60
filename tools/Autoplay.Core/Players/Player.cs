using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// A policy playing the game through its input: at most one gesture every <see cref="ActionSeconds"/> of play,
/// as a brisk person would. Every policy answers the dialogs that hold the game and plays the tutorial's steps.
/// </summary>
public sealed class Player
{
    public const double ActionSeconds = 0.5;

    private readonly World _world;
    private readonly Policy _policy;
    private readonly DialogHand _dialogs;
    private readonly BoardHand _board;
    private double _nextAction;

    /// <summary>While set, the player leaves the board as it is (no buys, merges or moves) and only answers dialogs and taps chests and offers.</summary>
    public bool HoldsBoard { get; set; }

    public Player(World world, Policy policy)
    {
        _world = world;
        _policy = policy;
        _dialogs = new DialogHand(world, policy);
        _board = new BoardHand(world);
    }

    /// <summary>The next gesture, or null when there is nothing to do yet.</summary>
    public Gesture? Next()
    {
        var now = _world.Time.RealTime;
        if (now < _nextAction) return null;
        var gesture = Decide();
        if (gesture is not null) _nextAction = now + ActionSeconds;
        return gesture;
    }

    private Gesture? Decide()
    {
        if (_dialogs.Answer() is { } answer) return answer;
        if (_dialogs.AnyOpen) return null;
        var game = GameManager.Instance;
        var board = game.mBoard;
        if (board is null || board.IsOnDrag) return null;
        if (UIManager.Instance.mGuide is { isOnGuide: true } guide) return Tutorial(guide.mCurrentType, board);
        if (game.currentGameType != GameType.Gameing) return null;
        return _policy == Policy.Idle ? Idle(board) : Active(board);
    }

    /// <summary>Auto-merge does the board; the player only keeps one soldier on the building, as the tutorial taught.</summary>
    private Gesture? Idle(MergeManager board)
    {
        // A new theme scene brings a new board, with auto-merge off.
        if (!board.IsOnAutoMerge) board.BeginAutoMerge();
        return BoardHand.HasBuildingPiece(board) ? null : _board.KeepBestOnBuilding(board);
    }

    private Gesture? Active(MergeManager board)
    {
        var adverts = _policy == Policy.Adverts;
        var offerOrChest = (adverts ? TapOffer() : null) ?? TapChest();
        if (HoldsBoard) return offerOrChest;
        return offerOrChest
               ?? _board.Buy(board, adverts)
               ?? _board.MergeHighestPair(board)
               ?? _board.KeepBestOnBuilding(board);
    }

    /// <summary>The step the tutorial's hand shows.</summary>
    private Gesture? Tutorial(GuideType step, MergeManager board) => step switch
    {
        GuideType.FirstBuy or GuideType.SecondBuy when board.mBuyBtn is { } buy => Gesture.Tap(ScreenPoints.Of(_world, buy.Transform)),
        GuideType.FirstMove when board.mItemDatas.FirstOrDefault(p => p.mPositionType == 0)?.mParent is { } from && board.mBuildingBoardItems.Count > 0
            => _board.Drag(from, board.mBuildingBoardItems[0]),
        GuideType.Merge when board.mItemDatas.Count > 1 && board.mItemDatas[1].mParent is { } from && board.mItemDatas[0].mParent is { } to
            => _board.Drag(from, to),
        GuideType.Goblin => TapOffer(),
        _ => null,
    };

    /// <summary>A tap on the goblin or the dragon while one is out.</summary>
    private Gesture? TapOffer()
    {
        var offers = GameManager.Instance.mSceneAdCtrl;
        if (offers is null) return null;
        foreach (var figure in new[] { offers.mGoblingon, offers.mDragon })
            if (figure is not null && figure.GameObject.ActiveInHierarchy) return Gesture.Tap(ScreenPoints.Of(_world, figure.Transform));
        return null;
    }

    /// <summary>A tap on a boss chest waiting on the battlefield.</summary>
    private Gesture? TapChest()
    {
        var chests = GameManager.Instance.MCurrentTursureManager;
        if (chests is null) return null;
        for (var i = 0; i < chests.Transform.ChildCount; i++)
        {
            var chest = chests.Transform.GetChild(i);
            if (chest.GameObject.ActiveInHierarchy && chest.GameObject.GetComponent<Button>() is not null) return Gesture.Tap(ScreenPoints.Of(_world, chest));
        }
        return null;
    }
}
