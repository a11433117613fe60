/*
 * Pointer handlers only record state and raise the down, up and press-end events; Update turns
 * that state into long presses and clicks as time passes. isPress links the two: Update sets it
 * once a hold has lasted long enough, and OnPointerClick consumes it so that the same touch does
 * not count as a click as well. Scale animations run beside this and depend on the Button found in
 * Awake. The static grey-out helpers use none of this state.
 */
using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// Adds to a button a press animation, long presses, a click window that tells single from double
/// clicks, and the grey-out helpers.
/// </summary>
public sealed class ButtonExtension : BaseBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public float pressDurationTime = 1f;
    /// <summary>
    /// When true, onPress fires once per hold; when false, it fires on every frame after the
    /// threshold, because downTime is not reset.
    /// </summary>
    public bool responseOnceByPress;
    public float doubleClickIntervalTime = 0.5f;
    public ButtonType mType;
    public UIEvent onDoubleClick = new();
    public UIEvent onPress = new();
    public UIEvent onClick = new();
    public UIEvent OnPressEnd = new();
    public UIEvent OnClickDown = new();
    public UIEvent OnClickUp = new();
    [NotSerialized] public bool isDown;
    [NotSerialized] public bool isPress;
    [NotSerialized] public float downTime;
    [NotSerialized] public float clickIntervalTime;
    [NotSerialized] public int clickTimes;
    [NotSerialized] public Vector3 defaultScale = Vector3.One;

    private Button? _btn;
    private Tween? _ani;

    protected override void Awake()
    {
        // Both animations work from this stored scale, not the current one, so pressing again in
        // mid-animation cannot shrink the button further and further.
        defaultScale = Transform.LocalScale;
        _btn = GameObject.GetComponent<Button>();
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (isDown)
        {
            if (responseOnceByPress && isPress) return;
            downTime += dt;
            if (downTime > pressDurationTime)
            {
                isPress = true;
                onPress.Invoke();
            }
        }
        // The window opens with the first click and later clicks do not extend it. With 0.5
        // seconds, clicks at 0 and 0.3 raise one onDoubleClick at about 0.5; three clicks also
        // raise just one, and a single click is reported only when the window closes.
        if (clickTimes <= 0) return;
        clickIntervalTime += dt;
        if (clickIntervalTime < doubleClickIntervalTime) return;
        if (clickTimes == 1) onClick.Invoke();
        else onDoubleClick.Invoke();
        clickIntervalTime = 0f;
        clickTimes = 0;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        downTime = 0f;
        DoAniamtion(true);
        OnClickDown.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDown = false;
        // isPress stays set here because OnPointerClick still needs it to drop the click.
        if (isPress) OnPressEnd.Invoke();
        DoAniamtion(false);
        OnClickUp.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isDown = false;
        isPress = false;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A long press takes the place of the click.
        if (isPress)
        {
            isPress = false;
            return;
        }
        clickTimes++;
    }

    private void DoAniamtion(bool isEnter)
    {
        // Without an interactable Button only the animation is skipped; the events still fire.
        if (_btn is null || !_btn.Interactable) return;
        _ani?.Kill();
        var pressed = defaultScale * 0.9f;
        switch (mType)
        {
            case ButtonType.Animated when isEnter:
                // The grow-back is not the press animation: a release must not stop it half way.
                _ani = Transform.ScaleTo(pressed, 0.2f).SetEase(Ease.Linear).SetRealTime()
                    .OnComplete(() => Transform.ScaleTo(defaultScale, 0.5f).SetEase(Ease.OutElastic).SetRealTime());
                break;
            case ButtonType.TouchUpSideDownAnimated:
                // Stays at nine tenths of the scale while held and grows back on release.
                _ani = isEnter
                    ? Transform.ScaleTo(pressed, 0.2f).SetEase(Ease.Linear).SetRealTime()
                    : Transform.ScaleTo(defaultScale, 0.5f).SetEase(Ease.OutElastic).SetRealTime();
                break;
        }
    }

    public static void GrayUIAndSubImages(RectTransform parent) => SetGrey(parent, true);

    public static void ClearGrayUIAndSubImages(RectTransform parent) => SetGrey(parent, false);

    /// <summary>
    /// Also disables the Button, so undo it with ClearButtonGary; clearing the grey alone would
    /// leave it disabled.
    /// </summary>
    public static void GrayButtonAndSubImages(Button btn)
    {
        btn.Enabled = false;
        GrayUIAndSubImages(btn.Transform);
    }

    public static void ClearButtonGary(Button btn)
    {
        btn.Enabled = true;
        ClearGrayUIAndSubImages(btn.Transform);
    }

    private static void SetGrey(RectTransform parent, bool grey)
    {
        foreach (var image in parent.GameObject.GetComponentsInChildren<Image>()) image.Grey = grey;
    }
}
