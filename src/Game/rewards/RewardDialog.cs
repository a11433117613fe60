using Engine;
using KivBaseCore;

/// <summary>
/// What the reward dialogs share: they hold the game paused while open, and a dialog may keep its back button
/// hidden for a moment on real time, so that the player looks at the offer before declining it.
/// </summary>
public abstract class RewardDialog : UIBase
{
    public const float BackButtonDelay = 1.5f;

    private Tween? _backDelay;

    protected static void Pause() => GameManager.Instance.SetGameState(GameType.GamePause);

    protected static void Resume() => GameManager.Instance.SetGameState(GameType.Gameing);

    protected override void Update()
    {
        if (GameManager.Instance.currentGameType != GameType.GamePause) Pause();
    }

    /// <summary>Hides <paramref name="back"/> and shows it after <see cref="BackButtonDelay"/> real seconds.</summary>
    protected void ShowLater(Button? back)
    {
        _backDelay?.Kill();
        if (back is null) return;
        back.GameObject.SetActive(false);
        _backDelay = World.Tweens.Delay(BackButtonDelay, () => back.GameObject.SetActive(true), this).SetRealTime();
    }

    /// <summary>The dialog does what it offers (pays, heals, revives, steps back a level); said for whoever follows.</summary>
    protected void Acted() => PlayEvents.OnDialogActed?.Invoke(this);

    /// <summary>The coin-flight message: the amount flies from <paramref name="origin"/> (main screen space) to the counter.</summary>
    protected void FlyCoins(float amount, System.Numerics.Vector3 origin, bool bigBurst)
    {
        Acted();
        GameEvent.OnGetCoinOrDiamondKey?.Invoke(new List<object> { amount, true, origin, bigBurst });
    }

    /// <summary>Where <paramref name="graphic"/> stands, in the main screen's space.</summary>
    protected static System.Numerics.Vector3 OriginOf(Component? graphic) =>
        graphic.Exists() ? UIManager.Instance.GetLocalPosFromRoot(graphic.Transform.Position) : default;
}
