using Engine;
using KivBaseCore;

/// <summary>
/// A slot's outline over its whole box, which is also the box a drop lands in: shown while a piece is dragged
/// on every slot that can take it, brighter on the one under the pointer, and flashed red where a drop is refused.
/// </summary>
public sealed class SlotOutline : BaseBehaviour
{
    private const float FlashSeconds = 0.45f;
    private const int FlashBlinks = 2;

    private static readonly Color SwapColor = new(1f, 1f, 1f, 0.35f);
    private static readonly Color OpenColor = new(1f, 0.98f, 0.85f, 0.8f);
    private static readonly Color MergeColor = new(1f, 0.84f, 0.2f, 0.95f);
    private static readonly Color LitOpenColor = new(0.55f, 1f, 0.45f, 1f);
    private static readonly Color LitMergeColor = new(1f, 0.93f, 0.35f, 1f);
    private static readonly Color RefusedColor = new(1f, 0.25f, 0.2f, 1f);

    public Image? mImage;

    private SlotMark _mark;
    private bool _lit;
    private Tween? _flash;

    public SlotMark Mark => _mark;

    public bool IsLit => _lit;

    /// <summary>A refusal's flash is running.</summary>
    public bool IsFlashing => _flash is { IsActive: true };

    /// <summary>Shows what the slot would do with the dragged piece; <see cref="SlotMark.None"/> hides the outline.</summary>
    public void Show(SlotMark mark, bool lit = false)
    {
        _mark = mark;
        _lit = lit && mark != SlotMark.None;
        if (IsFlashing) return;
        Paint();
    }

    /// <summary>Blinks red and fades out on real time: this slot did not take the piece.</summary>
    public void FlashRefused() => Flash(RefusedColor);

    /// <summary>Blinks in the lit colour and fades out: the drop just missed this slot, which would have taken the piece.</summary>
    public void FlashMissed() => Flash(LitOpenColor);

    private void Flash(Color color)
    {
        _flash?.Kill();
        _mark = SlotMark.None;
        _lit = false;
        if (mImage is null) return;
        var image = mImage;
        image.Enabled = true;
        image.Transform.LocalScale = System.Numerics.Vector3.One;
        _flash = World.Tweens.Value(0f, 1f, FlashSeconds, t =>
        {
            // Full red at each blink's start, fading within the blink and overall.
            // Reduced motion: one steady fade, no blinking.
            var blink = ReducedMotion.IsOn(World) ? 0f : t * FlashBlinks % 1f;
            image.Color = color.WithAlpha((1f - blink) * (1f - t * 0.5f));
        }, this).SetEase(Ease.Linear).SetRealTime().OnComplete(Paint);
    }

    protected override void OnDisable()
    {
        _flash?.Kill();
        _mark = SlotMark.None;
        _lit = false;
        Paint();
    }

    private void Paint()
    {
        if (mImage is null) return;
        mImage.Enabled = _mark != SlotMark.None;
        mImage.Color = (_mark, _lit) switch
        {
            (SlotMark.Merge, true) => LitMergeColor,
            (SlotMark.Merge, false) => MergeColor,
            (_, true) => LitOpenColor,
            (SlotMark.Open, false) => OpenColor,
            _ => SwapColor,
        };
        // The slot under the pointer stands out a little from the others.
        mImage.Transform.LocalScale = new System.Numerics.Vector3(_lit ? 1.06f : 1f);
    }
}
