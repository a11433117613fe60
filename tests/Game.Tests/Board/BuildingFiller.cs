using Engine;
using KivBaseCore;

namespace Game.Tests.Board;

/// <summary>
/// A simple player beside auto-merge: whenever an open building slot stands empty, it moves the chess board's
/// highest piece there, through the board's own slot operation.
/// </summary>
internal sealed class BuildingFiller : Behaviour
{
    public int Moves;

    protected override void Update()
    {
        // A new soldier's reveal holds the game until the player reads it and goes on.
        if (UIManager.Instance.GetUI(UIType.NewSkinUI)?.UI is NewSkinUI { ui_Back: { } goOn } reveal && UIManager.Instance.IsOpen(UIType.NewSkinUI))
            reveal.OnButtonClick(goOn);
        var board = GameManager.Instance.mBoard;
        if (board is null) return;
        var empty = board.mBuildingBoardItems.Find(s => s.GameObject.ActiveInHierarchy && s.mCurrentData is null);
        var best = board.mChessBoardItems.Where(s => s.mCurrentData is { IsOnMove: false } p && p.GameObject.ActiveSelf)
            .OrderByDescending(s => s.mCurrentData!.mLevel).FirstOrDefault();
        if (empty is null || best is null) return;
        var piece = best.mCurrentData!;
        empty.SetChangeItemInfo(piece);
        best.SetChangeItemInfo(null);
        Moves++;
    }
}
