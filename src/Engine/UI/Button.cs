namespace Engine;

/// <summary>
/// Raises <see cref="OnClick"/> when it is clicked while interactable, and shows how it answers the
/// pointer by fading its target graphic's tint between the colours of <see cref="Colors"/>.
/// </summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    /// <summary>A button that is not interactable ignores clicks (a canvas group above it can block it too).</summary>
    public bool Interactable = true;

    public ColorBlock Colors = ColorBlock.Default;

    [Serialized] private Graphic? _targetGraphic;

    private Graphic? _tinted;
    private Color _fadeFrom = Color.White;
    private Color _fadeTo = Color.White;
    private float _fadeElapsed;

    public UIEvent OnClick { get; } = new();

    protected internal override void ResetForReuse()
    {
        _tinted = null;
        _fadeFrom = Color.White;
        _fadeTo = Color.White;
        _fadeElapsed = 0f;
        OnClick.RemoveAllListeners();
    }

    /// <summary>The graphic that shows the button; the one on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.Exists() ? _targetGraphic : GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>The state the tint shows (or is fading to).</summary>
    public SelectionState State { get; private set; }

    /// <summary>Interactable itself, enabled, and not blocked by a canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && UIInteraction.GroupsAllow(GameObject);

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// <summary>A click as the pointer gives it (a key standing in for the pointer): nothing unless interactable.</summary>
    public void Click()
    {
        if (!IsInteractable()) return;
        World.UI.NotifyButtonClicked(this);
        OnClick.Invoke();
    }

    // A paused game's screen still shows which button the pointer is on.
    protected internal override bool RunsWhilePaused => true;

    protected override void OnEnable() => ShowState(CurrentState(), instant: true);

    // A switched-off button shows nothing of its own (the grey look of a disabled button is the images').
    protected override void OnDisable() => ShowState(SelectionState.Normal, instant: true, Color.White);

    protected internal override void Update()
    {
        var state = CurrentState();
        if (state != State || TargetGraphic != _tinted) ShowState(state, instant: false);
        StepFade(Time.UnscaledDeltaTime);
    }

    private SelectionState CurrentState()
    {
        if (!IsInteractable()) return SelectionState.Disabled;
        var ui = World.UI;
        if (ui.IsPressing(GameObject)) return SelectionState.Pressed;
        return ui.IsHovering(GameObject) ? SelectionState.Highlighted : SelectionState.Normal;
    }

    private void ShowState(SelectionState state, bool instant, Color? color = null)
    {
        State = state;
        var target = TargetGraphic;
        if (target != _tinted)
        {
            // A graphic the button no longer drives goes back to its own colour.
            if (_tinted.Exists()) _tinted.Tint = Color.White;
            _tinted = target;
            instant = true;
        }
        _fadeFrom = _tinted.Exists() ? _tinted.Tint : Color.White;
        _fadeTo = color ?? Colors.For(state);
        _fadeElapsed = 0f;
        if (instant || Colors.FadeDuration <= 0f) StepFade(float.PositiveInfinity);
    }

    // The fade runs on real time, so a paused game still answers the pointer.
    private void StepFade(float seconds)
    {
        if (!_tinted.Exists()) return;
        _fadeElapsed += seconds;
        var t = Colors.FadeDuration > 0f ? Math.Clamp(_fadeElapsed / Colors.FadeDuration, 0f, 1f) : 1f;
        _tinted.Tint = Color.Lerp(_fadeFrom, _fadeTo, t);
    }
}
