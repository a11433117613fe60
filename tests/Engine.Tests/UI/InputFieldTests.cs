/*
 * Checks a text field from focus through typing to the end of the edit. The constructor builds a
 * field with label and placeholder, and its events fill two lists that tests compare. Input is
 * queued first and takes effect in the next Host.Step, so the helpers step once after sending it.
 * The label shows the text plus a blinking caret while the field is focused.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class InputFieldTests : UITest
{
    private static readonly Vector2 FieldAt = new(0f, 200f);
    private static readonly Vector2 Elsewhere = new(0f, -300f);

    private readonly InputField _field;
    private readonly Text _label;
    private readonly Image _placeholder;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();

    /// <summary>
    /// Label and placeholder lie inside the box and are taken out of raycasts, so a tap lands on
    /// the box that holds the InputField. The second image gives a press elsewhere something to
    /// hit.
    /// </summary>
    public InputFieldTests()
    {
        var box = MakeImage("field", Canvas, FieldAt, new Vector2(400f, 80f));
        _label = new GameObject(World, "text", box.Transform).AddComponent<Text>();
        _label.RaycastTarget = false;
        _placeholder = MakeImage("placeholder", box, Vector2.Zero);
        _placeholder.RaycastTarget = false;
        _field = box.GameObject.AddComponent<InputField>();
        _field.TextComponent = _label;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
        MakeImage("elsewhere", Canvas, Elsewhere);
        Host.Step();
    }

    /// <summary>
    /// Sends the whole string before one Step, so it arrives in a single frame and raises at most
    /// one change event.
    /// </summary>
    private void Type(string chars)
    {
        foreach (var c in chars) World.Input.TypeChar(c);
        Host.Step();
    }

    /// <summary>
    /// This method's name hides the Key enum in expressions, so the tests have to write
    /// Engine.Key.Backspace.
    /// </summary>
    private void Key(Key key)
    {
        Host.PressKey(key);
        Host.Step();
    }

    /// <summary>
    /// A minus is kept only at the front of an integer: in "a-5" the letter is dropped first, so
    /// the minus still leads, while "4-2" becomes 42. The tab is dropped from standard text. A
    /// limit of 0 means no limit; 3 cuts "abcdef" to "abc".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-3", "-123")]
    [InlineData(InputContentType.IntegerNumber, 0, "a-5", "-5")]
    [InlineData(InputContentType.IntegerNumber, 0, "4-2", "42")]
    [InlineData(InputContentType.Standard, 0, "ab -1\t", "ab -1")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    public void Typing_keeps_what_the_field_accepts(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        Tap(FieldAt);
        Assert.True(_field.IsFocused);

        Type(typed);

        Assert.Equal(expected, _field.Text);
        Assert.Equal(expected, _changes.LastOrDefault() ?? "");
    }

    [Fact]
    public void Backspace_deletes_and_Enter_ends_the_edit()
    {
        _field.ContentType = InputContentType.IntegerNumber;
        Tap(FieldAt);
        Type("-42");
        Assert.Equal("-42|", _label.Value); // the caret is on at first
        Assert.False(_placeholder.Enabled);

        Key(Engine.Key.Backspace);
        Assert.Equal("-4", _field.Text);

        Key(Engine.Key.Enter);
        Assert.False(_field.IsFocused);
        Assert.Equal(["-4"], _ends);
        Assert.Equal("-4", _label.Value);

        Type("7"); // not focused: ignored
        Assert.Equal("-4", _field.Text);
        Assert.Equal(["-42", "-4"], _changes); // one change a frame, however many keys
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_the_placeholder_shows_when_empty()
    {
        Tap(FieldAt);
        Type("x");
        Key(Engine.Key.Backspace);
        // The placeholder is back as soon as the text is empty, while the field still has focus.
        Assert.True(_placeholder.Enabled);

        Tap(Elsewhere);

        Assert.False(_field.IsFocused);
        // Ending reports the text even when it is empty.
        Assert.Equal([""], _ends);
        Assert.Null(World.UI.Selected);
    }

    [Fact]
    public void The_caret_blinks_on_real_time()
    {
        Tap(FieldAt);
        World.Time.TimeScale = 0f;
        var shown = new HashSet<string>();
        // 90 frames are 1.5 real seconds, long enough to see the caret both on and off although
        // game time stands still.
        for (var i = 0; i < 90; i++)
        {
            Host.Step();
            shown.Add(_label.Value);
        }
        // A set has no fixed order, so it is sorted and reversed to put "|" before the empty text.
        Assert.Equal(["|", ""], shown.Order().Reverse());
    }

    /// <summary>
    /// Letters go, and so does the minus, which is not in front: "12ab-3" gives 123. Label and
    /// placeholder follow without a frame, and there is no caret because the field is not focused.
    /// </summary>
    [Fact]
    public void Text_set_in_code_is_filtered_like_typed_text()
    {
        _field.ContentType = InputContentType.IntegerNumber;
        _field.Text = "12ab-3";
        Assert.Equal("123", _field.Text);
        Assert.Equal("123", _label.Value);
        Assert.False(_placeholder.Enabled);
    }
}
