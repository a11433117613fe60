/// <summary>The global tuning record; the defaults apply where the record gives no value.</summary>
[Serializable]
public class GameConfigBean
{
    public float ToastShowBetween = 0.2f;
    public float ToastShowTime = 3f;
    public float WaitForNextLevelTime = 2f;
    public int FirstLauncherMoney = 10;
    public float DistanceToJudgeAttack = 10f;
    public float ChessboardScale = 1.4f;
    public float BuildingboardScale = 1.2f;
    public float Timescale = 2f;
    public float InterstitialRewardValue = 0.3f;
    public float RewardMoneyValue = 6f;
}
