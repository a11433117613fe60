using KivBaseCore;

/// <summary>
/// Moments of play that the game's own hub does not carry, raised where they happen for the sounds and the
/// statistics to follow. Raising one nobody listens to does nothing.
/// </summary>
public static class PlayEvents
{
    /// <summary>The state machine entered a state (a won level is <see cref="GameType.GameEnd"/>, a fallen building <see cref="GameType.GameFailure"/>).</summary>
    public static Action<GameType>? OnGameStateChanged;

    /// <summary>A soldier of this level arrived on the board, bought for coins or for an advert.</summary>
    public static Action<int>? OnSoldierBought;

    /// <summary>The account's coins changed by this many (negative: spent).</summary>
    public static Action<long>? OnCoinsChanged;

    /// <summary>Two pieces merged; true when the merge made a soldier level the theme never had.</summary>
    public static Action<bool>? OnPieceMerged;

    /// <summary>A boss walked into the level and its bar came up.</summary>
    public static Action<CharacterBase>? OnBossArriving;

    /// <summary>An advert was watched to its end (a rewarded video's reward, or an interstitial).</summary>
    public static Action? OnAdvertWatched;

    /// <summary>A screen opened (each opening once, a screen opened again over itself included).</summary>
    public static Action<UIBase>? OnScreenOpened;

    /// <summary>A screen's close is over: its close steps ran. Once per opening.</summary>
    public static Action<UIBase>? OnScreenClosed;

    /// <summary>A dialog did what it offers: paid coins, healed or revived the building, or stepped back a level.</summary>
    public static Action<UIBase>? OnDialogActed;

    /// <summary>The account was written to the save file.</summary>
    public static Action? OnGameSaved;

    /// <summary>Forgets every handler (a new game in the same process, tests).</summary>
    public static void Clear()
    {
        OnGameStateChanged = null;
        OnSoldierBought = null;
        OnCoinsChanged = null;
        OnPieceMerged = null;
        OnBossArriving = null;
        OnAdvertWatched = null;
        OnScreenOpened = null;
        OnScreenClosed = null;
        OnDialogActed = null;
        OnGameSaved = null;
    }
}
