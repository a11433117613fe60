namespace Engine;

/// <summary>Raises <see cref="OnClick"/> when it is clicked while interactable.</summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    /// <summary>A button that is not interactable ignores clicks (a canvas group above it can block it too).</summary>
    public bool Interactable = true;

    [Serialized] private Graphic? _targetGraphic;

    public UIEvent OnClick { get; } = new();

    /// <summary>The graphic that shows the button; the one on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.Exists() ? _targetGraphic : GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    /// <summary>Interactable itself, enabled, and not blocked by a canvas group.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && UIInteraction.GroupsAllow(GameObject);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
