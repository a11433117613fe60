using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// The board's worth, each piece counting 2^(level-1): a merge keeps it (two of a level make one of the next), a buy
/// adds the bought soldier's worth, and only the debug panel adds any other. A new scene's board starts at the old one's.
/// </summary>
public sealed class BoardWorth : IDisposable
{
    private readonly Action<int> _onBought;
    private long _bought;
    private long? _last;

    public BoardWorth() => PlayEvents.OnSoldierBought += _onBought = level => _bought += Of(level);

    public void Dispose() => PlayEvents.OnSoldierBought -= _onBought;

    public static long Of(int level) => 1L << (level - 1);

    public static long Of(MergeManager board)
    {
        var worth = 0L;
        foreach (var piece in board.mItemDatas) worth += Of(piece.mLevel);
        return worth;
    }

    /// <summary>How the worth moved wrongly since the last frame with a board, or null.</summary>
    public string? Problem(MergeManager board, DebugActions debug)
    {
        var now = Of(board);
        var expected = _last + _bought;
        _last = now;
        _bought = 0;
        if (expected is null || now == expected || debug.AddedSoldier) return null;
        return $"the board's worth went to {now} where buys made it {expected}: " +
               string.Join(", ", board.mItemDatas.Select(p => $"{p.mLevel}@{(MergeItemType)p.mPositionType}/{p.mPosition}"));
    }
}
