using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One floating number: rises 140 units in 0.5 s while it grows and fades in, then fades out in 0.3 s and
/// goes back to its screen's pool. It runs on real time, so a pause does not stop it; it is driven by its
/// own update rather than tweens so that a hit costs no allocation.
/// </summary>
public sealed class DamageItem : BaseBehaviour
{
    private const float RiseDistance = 140f;
    private const float RiseSeconds = 0.5f;
    private const float FadeOutSeconds = 0.3f;
    private const float FadeInSeconds = 0.2f;

    public DamageUI? mParent;

    /// <summary>The picture-font label (ordinary and critical hits).</summary>
    public Text? mDamageText;

    /// <summary>The plain label (gains).</summary>
    public Text? mAmountText;

    private Text? _shown;
    private bool _showing;
    private float _elapsed;
    private float _startY;
    private Vector3 _startScale;
    private float _endScale;
    private float _scaleSeconds;

    public void InitParent(DamageUI par) => mParent = par;

    public void ShowDamageItem(Vector3 localPos, float damage, RectTransform? parent = null, FontType t = FontType.Blood)
    {
        Transform.SetParent(mParent?.mDefaultItem?.Transform.Parent, worldPositionStays: false);
        Transform.LocalPosition = localPos;
        if (t == FontType.Normal)
        {
            if (parent is not null) Transform.SetParent(parent, worldPositionStays: false);
            Transform.Position = localPos;
            mAmountText?.GameObject.SetActive(true);
            mDamageText?.GameObject.SetActive(false);
            if (mAmountText is not null) mAmountText.Value = "+ " + NumberExt.FormatKM(damage);
            _shown = mAmountText;
            Begin(1.5f, RiseSeconds);
        }
        else
        {
            mAmountText?.GameObject.SetActive(false);
            mDamageText?.GameObject.SetActive(true);
            if (mDamageText is not null)
            {
                Span<char> text = stackalloc char[NumberExt.MaxKMLength + 1];
                text[0] = '-';
                var length = 1 + NumberExt.WriteKM(damage, 1, text[1..]);
                mDamageText.Value = FontManager.FetchTextWithFontType(t, text[..length]);
                mDamageText.Transform.Size = mDamageText.PreferredSize;
            }
            _shown = mDamageText;
            var kind = (float)t;
            var endScale = kind * 0.5f + 1.5f;
            KeepOnScreen(localPos, endScale);
            Begin(endScale, 0.8f / (kind + 1f));
        }
        if (damage == 0f) UtilsLog.LogError("这次伤害显示不正确");
    }

    /// <summary>A number over an enemy at the screen's edge stands just inside it, grown to its full size, rather than cut off.</summary>
    private void KeepOnScreen(Vector3 localPos, float endScale)
    {
        if (mDamageText is null) return;
        var limit = World.Screen.Width / 2f - mDamageText.Transform.Size.X * endScale / 2f;
        if (limit > 0f) Transform.LocalPosition = localPos with { X = Math.Clamp(localPos.X, -limit, limit) };
    }

    private void Begin(float endScale, float scaleSeconds)
    {
        _startY = Transform.LocalPosition.Y;
        _startScale = Transform.LocalScale;
        _endScale = endScale;
        _scaleSeconds = scaleSeconds;
        _elapsed = 0f;
        _showing = true;
        if (_shown is not null) _shown.Alpha = 0f;
    }

    protected override void Update()
    {
        if (!_showing) return;
        _elapsed += Time.UnscaledDeltaTime;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _startY + RiseDistance * Eased(_elapsed / RiseSeconds) };
        Transform.LocalScale = Vector3.Lerp(_startScale, new Vector3(_endScale), Eased(_elapsed / _scaleSeconds));
        if (_shown is not null)
            _shown.Alpha = _elapsed < RiseSeconds ? Eased(_elapsed / FadeInSeconds) : 1f - Eased((_elapsed - RiseSeconds) / FadeOutSeconds);
        if (_elapsed < RiseSeconds + FadeOutSeconds) return;
        _showing = false;
        GameObject.SetActive(false);
        mParent?.OnDamageItemShowEnd(this);
    }

    /// <summary>Progress through a step, with the tweens' usual ease.</summary>
    private static float Eased(float t) => EaseFunctions.Evaluate(Ease.OutQuad, Math.Clamp(t, 0f, 1f));
}
