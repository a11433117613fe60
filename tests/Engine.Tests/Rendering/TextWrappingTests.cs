/*
 * Checks wrapping at 10 characters for width 50, since the measurer counts 5 units a character.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class TextWrappingTests
{
    private static readonly ITextMeasurer Measurer = new FixedAdvanceTextMeasurer(); // 5 units a character at size 10

    /// <summary>
    /// A line may fill the width exactly: "three four" is 10 characters, 50 units. A word too long
    /// for the width stays whole.
    /// </summary>
    [Theory]
    [InlineData("short", 100f, "short")]
    [InlineData("one two three four", 50f, "one two\nthree four")]
    [InlineData("a/long/path/name.txt", 40f, "a/long/\npath/\nname.txt")]
    [InlineData("kept\n\nparagraphs", 100f, "kept\n\nparagraphs")]
    [InlineData("unbreakablewordthatistoolong", 20f, "unbreakablewordthatistoolong")]
    public void Lines_break_at_spaces_and_slashes_within_the_width(string text, float width, string expected) =>
        Assert.Equal(expected, TextWrapping.Wrap(text, 10f, width, Measurer));
}
