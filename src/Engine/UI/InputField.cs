using System.Text;

namespace Engine;

/// <summary>
/// A one-line text field: a click focuses it; typed characters go in at the end, Backspace takes the
/// last one off; Enter or a press elsewhere ends the edit. The caret is a blinking '|' after the text.
/// </summary>
public sealed class InputField : Behaviour, IPointerClickHandler, IDeselectHandler
{
    private const double CaretBlinkSeconds = 0.5;

    /// <summary>Shows the content (and the caret while focused).</summary>
    public Text? TextComponent;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder;

    public InputContentType ContentType;

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit;

    public bool Interactable = true;

    [Serialized] private string _text = "";
    private string? _shownWithCaret;
    private bool _caretShown;
    private double _focusedAt;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>The edit ended (Enter, a press elsewhere, or the field switched off while focused).</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    /// <summary>The content; text set here is filtered by the content type and the limit like typed text.</summary>
    public string Text
    {
        get => _text;
        set => SetText(Filter(value ?? ""), notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(Filter(value ?? ""), notify: false);

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled) return;
        IsFocused = true;
        _focusedAt = Time.RealTime;
        World.UI.SetSelected(GameObject);
        Refresh();
    }

    /// <summary>Ends the edit: loses the focus and raises <see cref="OnEndEdit"/>.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (World.UI.Selected == GameObject) World.UI.SetSelected(null);
        Refresh();
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && UIInteraction.GroupsAllow(GameObject)) Focus();
    }

    public void OnDeselect() => EndEdit();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable() => EndEdit();

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = World.Input;
        var typed = input.TypedChars;
        var text = _text;
        for (var i = 0; i < typed.Count; i++)
            if (Accepts(text.Length, typed[i])) text += typed[i];
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        if (!ReferenceEquals(text, _text)) SetText(text, notify: true);
        if (input.GetKeyDown(Key.Enter)) { EndEdit(); return; }
        if (CaretVisible() != _caretShown) Refresh();
    }

    private bool CaretVisible() => IsFocused && (Time.RealTime - _focusedAt) % (2 * CaretBlinkSeconds) < CaretBlinkSeconds;

    /// <summary>Whether <paramref name="c"/> may go after <paramref name="length"/> characters already there.</summary>
    private bool Accepts(int length, char c)
    {
        if (char.IsControl(c)) return false;
        if (CharacterLimit > 0 && length >= CharacterLimit) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && length == 0),
            _ => true,
        };
    }

    private string Filter(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
            if (Accepts(sb.Length, c)) sb.Append(c);
        return sb.ToString();
    }

    private void SetText(string value, bool notify)
    {
        if (value == _text) return;
        _text = value;
        _shownWithCaret = null;
        Refresh();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void Refresh()
    {
        _caretShown = CaretVisible();
        if (TextComponent.Exists())
            TextComponent.Value = _caretShown ? _shownWithCaret ??= _text + "|" : _text;
        if (Placeholder.Exists()) Placeholder.Enabled = _text.Length == 0;
    }
}
