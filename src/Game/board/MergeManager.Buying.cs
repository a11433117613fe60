using Engine;
using KivBaseCore;

/// <summary>The board's prices and purchases: the n-th soldier bought in a theme costs price row n.</summary>
public sealed partial class MergeManager
{
    private StoneEconomyBean? _currentBean;

    /// <summary>The price of the next soldier and the level it arrives at; null when nothing is left to buy.</summary>
    public StoneEconomyBean? CurrentPrice => _currentBean;

    /// <summary>Buy one soldier for coins onto the first free chess-board slot, if the price can be paid.</summary>
    public void CreatChessItem()
    {
        if (_currentBean is null || _currentBean.Cost > UserInfoManager.Instance.money) return;
        var free = FirstFreeChessSlot();
        if (free < 0) return;
        UserInfoManager.Instance.UseMoney((long)_currentBean.Cost, () => CreatItemWith(free));
    }

    /// <summary>One soldier for free (an advert's reward); lost when the chess board is full.</summary>
    public void CreatAdItem()
    {
        if (_currentBean is null) return;
        var free = FirstFreeChessSlot();
        if (free >= 0) CreatItemWith(free);
    }

    private void CreatItemWith(int i)
    {
        var slot = mChessBoardItems[i];
        var piece = NewPiece();
        piece.Transform.LocalPosition = slot.LocalPositionIn(piece.Transform.Parent!);
        Settle(piece, slot, _currentBean!.Level);
        PlayEvents.OnSoldierBought?.Invoke(_currentBean.Level);
        Record.buyLevel += 1;
        RefreshPrice();
        var guide = UIManager.Instance.mGuide;
        if (Record.buyLevel == 1 && guide.Exists() && guide.isOnGuide && guide.mCurrentType == GuideType.FirstBuy)
            GameEvent.OnGuideEnd?.Invoke(GuideType.FirstBuy);
        var user = UserInfoManager.Instance.mUserData;
        if (Record.buyLevel == 2 && user.dataInfo.Count == 1 && !user.mGuideStep.Contains((int)GuideType.SecondBuy))
            GameEvent.OnGuideEnd?.Invoke(GuideType.SecondBuy);
    }

    /// <summary>True when some chess-board slot is free.</summary>
    private bool CheckIsCanBuy() => FirstFreeChessSlot() >= 0;

    private int FirstFreeChessSlot() => mChessBoardItems.FindIndex(s => s.mCurrentData is null);

    private void RefreshPrice()
    {
        var rows = StoneEconomyManager.Instance.GetAllData();
        var bought = Record.buyLevel;
        _currentBean = bought >= 0 && bought < rows.Count ? rows[bought] : null;
        if (mBuyBtnText is not null) mBuyBtnText.Value = _currentBean is null ? "0" : NumberExt.FormatKM((int)_currentBean.Cost);
    }
}
