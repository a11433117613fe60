using System.Globalization;
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// What a tap on the goblin shows, on real time: a white flash over it, a hop of its figure, and the count of taps
/// against those its offer needs ("3/5") popping over its head.
/// </summary>
public sealed class GoblinTapFeedback : BaseBehaviour
{
    private const float FlashSeconds = 0.25f;
    private const float CountSeconds = 0.7f;
    private const float FigurePop = 0.18f;
    private const float CountPop = 0.5f;

    public Image? mFlash;
    public RectTransform? mFigure;
    public Text? mCount;

    private Tween? _flash;
    private Tween? _count;

    protected override void Awake() => Hide();

    protected override void OnDisable()
    {
        _flash?.Kill();
        _count?.Kill();
        Hide();
    }

    /// <summary>Shows the <paramref name="taps"/>th tap of <paramref name="needed"/>.</summary>
    public void Show(int taps, int needed)
    {
        _flash?.Kill();
        _count?.Kill();
        if (mCount is not null)
        {
            mCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", taps, needed);
            mCount.GameObject.SetActive(true);
            mCount.Alpha = 1f;
        }
        if (mFlash is not null) mFlash.Enabled = true;
        _flash = World.Tweens.Value(0f, 1f, FlashSeconds, t =>
        {
            if (mFlash is not null) mFlash.Alpha = 0.85f * (1f - t);
            if (mFigure is not null) mFigure.LocalScale = new Vector3(PopCurve.Scale(t, FigurePop));
        }, this).SetEase(Ease.Linear).SetRealTime();
        _count = World.Tweens.Value(0f, 1f, CountSeconds, t =>
        {
            if (mCount is null) return;
            mCount.Transform.LocalScale = new Vector3(PopCurve.Scale(Math.Min(t * 2f, 1f), CountPop));
            mCount.Alpha = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        }, this).SetEase(Ease.Linear).SetRealTime().OnComplete(Hide);
    }

    private void Hide()
    {
        if (mFlash is not null) mFlash.Enabled = false;
        if (mFigure is not null) mFigure.LocalScale = Vector3.One;
        mCount?.GameObject.SetActive(false);
    }
}
