/// <summary>States of the game state machine.</summary>
public enum GameType
{
    None = 0,
    Gameing = 1,
    GameSuccess = 2,
    GameEnd = 3,
    GameFailure = 4,
    GameFailureEnd = 5,
    GameRevive = 6,
    GamePause = 7,
}
