/*
 * Sets the two JSON readers side by side. FromJsonByNet forgives case, comments, trailing commas
 * and quoted numbers, and refuses unknown members only when strict; FromJson takes a field only
 * under its exact name. Both fill public fields, and a field without a matching member keeps its
 * initial value.
 */
using System.Text.Json;

namespace Game.Tests.Save;

public sealed class JsonUtilTests
{
    public sealed class Row
    {
        public int id;
        public string name = "";
        public float Weight;
    }

    [Fact]
    public void GeneralReaderTakesATopLevelArrayOfRows()
    {
        const string text = "[{\"id\":1,\"name\":\"一\",\"weight\":2.5},\n// a comment\n{\"ID\":\"2\",\"extra\":true,},]";

        List<Row> rows = JsonUtil.FromJsonByNet<List<Row>>(text);

        Assert.Equal(new[] { (1, "一", 2.5f), (2, "", 0f) }, rows.Select(r => (r.id, r.name, r.Weight)));
    }

    [Fact]
    public void StrictReadingNamesTheUnknownMember()
    {
        var e = Assert.Throws<JsonException>(() => JsonUtil.FromJsonByNet<List<Row>>("[{\"id\":1},\n{\"idd\":2}]", strict: true));

        // LineNumber counts from zero, so 1 is the second line.
        Assert.Equal(1, e.LineNumber);
        Assert.Contains("idd", e.Message);
    }

    /// <summary>
    /// A bare null is valid JSON and would otherwise pass as a null list.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[{\"id\":1}")]
    [InlineData("{\"id\":1}")]
    public void UnreadableTableTextIsAnError(string text)
    {
        Assert.Throws<JsonException>(() => JsonUtil.FromJsonByNet<List<Row>>(text));
    }

    [Fact]
    public void FieldReaderMatchesNamesExactly()
    {
        Row row = JsonUtil.FromJson<Row>("{\"ID\":5,\"id\":3,\"weight\":9}");

        // "ID" and "weight" differ from the fields in case, so 5 is ignored and Weight stays 0.
        Assert.Equal((3, 0f), (row.id, row.Weight));
    }
}
