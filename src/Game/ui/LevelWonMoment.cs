using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// A won level's moment, on real time and never holding the game: the level strip's step glows and bounces and
/// the coins the level's enemies paid rise under it; the fanfare is the sounds' part. A fallen boss makes it
/// bigger: a taller bounce, a wider glow, a burst from the effect pool and a title. All of it is over in
/// <see cref="Seconds"/>.
/// </summary>
public sealed class LevelWonMoment : BaseBehaviour
{
    public const float Seconds = 1.6f;
    public const string BossTitle = "Boss defeated!";
    private const float StepSeconds = 0.9f;
    private const float StepPop = 0.35f;
    private const float BossStepPop = 0.55f;
    private const float GlowScale = 1.3f;
    private const float BossGlowScale = 2f;
    private const float CoinsRise = 50f;
    // Under a boss, the title takes the coins' place and the coins stand below it.
    private const float CoinsUnderTitle = 140f;
    private const int BurstOrder = 60;

    public RectTransform? mStep;
    public Image? mGlow;
    public RectTransform? mCoins;
    public Text? mCoinsText;
    public Text? mTitle;

    private Action<GameType>? _onState;
    private Tween? _run;
    private Vector2 _coinsHome;
    private Vector2 _coinsFrom;

    /// <summary>The moment is showing.</summary>
    public bool IsShowing => _run is { IsActive: true };

    protected override void Awake()
    {
        PlayEvents.OnGameStateChanged += _onState = OnState;
        if (mCoins is not null) _coinsHome = mCoins.AnchoredPosition;
        Finish();
    }

    protected override void OnDestroy() => PlayEvents.OnGameStateChanged -= _onState;

    private void OnState(GameType state)
    {
        if (state != GameType.GameEnd) return;
        var boss = GameManager.Instance.mLevelBean?.IsBOSS == 1;
        Play(boss, LevelCoins());
    }

    /// <summary>What the level's enemies dropped; a boss's coins are in its chest.</summary>
    private static long LevelCoins()
    {
        var level = UIManager.Instance.mMain?.CurrentLevel;
        if (!level.Exists()) return 0;
        long coins = 0;
        foreach (var enemy in level.mEnemies)
            if (enemy.Exists() && enemy.mCurrentType == CharacterType.Enemy) coins += (long)enemy.mCoineCount;
        return coins;
    }

    private void Play(bool boss, long coins)
    {
        _run?.Kill();
        var pop = boss ? BossStepPop : StepPop;
        var glow = boss ? BossGlowScale : GlowScale;
        if (mGlow is not null) mGlow.Enabled = true;
        if (mTitle is not null) mTitle.GameObject.SetActive(boss);
        _coinsFrom = _coinsHome - new Vector2(0f, boss ? CoinsUnderTitle : 0f);
        if (mCoins is not null) mCoins.GameObject.SetActive(coins > 0);
        if (mCoinsText is not null) mCoinsText.Value = "+" + NumberExt.FormatKM((float)coins);
        if (boss && mStep is not null) Burst(mStep.Position);
        _run = World.Tweens.Value(0f, 1f, Seconds, t => Show(t * Seconds, pop, glow), this)
            .SetEase(Ease.Linear).SetRealTime().OnComplete(Finish);
    }

    /// <summary>The moment <paramref name="at"/> real seconds in.</summary>
    private void Show(float at, float pop, float glow)
    {
        var step = Math.Min(at / StepSeconds, 1f);
        if (mStep is not null) mStep.LocalScale = new Vector3(PopCurve.Scale(step, pop));
        var whole = at / Seconds;
        if (mGlow is not null)
        {
            // Swells quickly, holds for most of the moment, fades before its end.
            mGlow.Transform.LocalScale = new Vector3(glow * MathF.Sin(MathF.Min(whole / 0.15f, 1f) * MathF.PI / 2f));
            mGlow.Alpha = whole < 0.55f ? 1f : MathF.Max(0f, 1f - (whole - 0.55f) / 0.3f);
        }
        if (mCoins is not null) mCoins.AnchoredPosition = _coinsFrom + new Vector2(0f, CoinsRise * EaseFunctions.Evaluate(Ease.OutQuad, whole));
        var fade = whole < 0.7f ? 1f : 1f - (whole - 0.7f) / 0.3f;
        if (mCoinsText is not null) mCoinsText.Alpha = fade;
        if (mTitle is not null) mTitle.Alpha = fade;
    }

    private void Finish()
    {
        if (mStep is not null) mStep.LocalScale = Vector3.One;
        if (mGlow is not null) mGlow.Enabled = false;
        mCoins?.GameObject.SetActive(false);
        mTitle?.GameObject.SetActive(false);
        if (mCoins is not null) mCoins.AnchoredPosition = _coinsHome;
    }

    private static void Burst(Vector3 point) =>
        KivEffictManager.instance.PlayEffAt(EffctType.Reward, point, UIManager.Instance.mMain?.Transform, BurstOrder);
}
