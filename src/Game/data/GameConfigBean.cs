/// <summary>The global tuning record; the defaults apply where the record gives no value.</summary>
[Serializable]
public class GameConfigBean : IRangeChecked
{
    /// <summary>The fastest the game may run; above it a frame's steps outrun the fights.</summary>
    public const float MaxTimescale = 100f;

    public float ToastShowBetween = 0.2f;
    public float ToastShowTime = 3f;
    /// <summary>
    /// Seconds GameManager waits after a win or a loss before it calls NextLevel.
    /// </summary>
    public float WaitForNextLevelTime = 2f;
    /// <summary>
    /// Granted once per account, while its isFirstLoad is still 0.
    /// </summary>
    public int FirstLauncherMoney = 10;
    public float DistanceToJudgeAttack = 10f;
    public float ChessboardScale = 1.4f;
    public float BuildingboardScale = 1.2f;
    /// <summary>
    /// Becomes the world's time scale on each entry to Gameing, a revive included.
    /// </summary>
    public float Timescale = 2f;
    public float InterstitialRewardValue = 0.3f;
    public float RewardMoneyValue = 6f;

    /// <summary>
    /// Gives the first fault found, or null; RecordAssets reports the text as a start-up problem
    /// and drops the record. A Timescale of 100 passes, 0 or 101 does not.
    /// </summary>
    public string? RangeFault() =>
        !(Timescale > 0 && Timescale <= MaxTimescale) ? $"{nameof(Timescale)} is {Timescale}; it must be above 0 and at most {MaxTimescale}"
        : Negative() is { } field ? $"{field} is below 0; it must be 0 or more"
        : !(ChessboardScale > 0) ? $"{nameof(ChessboardScale)} is {ChessboardScale}; it must be above 0"
        : !(BuildingboardScale > 0) ? $"{nameof(BuildingboardScale)} is {BuildingboardScale}; it must be above 0"
        : null;

    /// <summary>
    /// Names the first field below zero; zero itself passes. Fields that must be above zero are
    /// tested in RangeFault instead.
    /// </summary>
    private string? Negative() =>
        ToastShowBetween < 0 ? nameof(ToastShowBetween)
        : ToastShowTime < 0 ? nameof(ToastShowTime)
        : WaitForNextLevelTime < 0 ? nameof(WaitForNextLevelTime)
        : FirstLauncherMoney < 0 ? nameof(FirstLauncherMoney)
        : DistanceToJudgeAttack < 0 ? nameof(DistanceToJudgeAttack)
        : InterstitialRewardValue < 0 ? nameof(InterstitialRewardValue)
        : RewardMoneyValue < 0 ? nameof(RewardMoneyValue)
        : null;
}
