using Autoplay;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Data;

/// <summary>
/// The content lint (the balance tool's <c>--lint</c> runs the same code): every rule holds on the shipped content,
/// and a spoiled copy is named by file, row and field.
/// </summary>
public sealed class ContentLintTests : IDisposable
{
    private readonly TestGame _game = new(start: false);

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Rules => [.. ContentLint.Rules.Select(r => r.Name)];

    [Theory]
    [MemberData(nameof(Rules))]
    public void ContentRuleHoldsOnTheShippedContent(string name)
    {
        var problems = ContentLint.Check(new LintSubject(ContentFolder.NextToBinaries()), ContentLint.Rules.Single(r => r.Name == name));

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    public static TheoryData<string, string, string, string> Spoiled => new()
    {
        // A field left out would read as 0.
        { "Level.txt", "\"Theme\": 1, ", "", "Level.txt row 0 field Theme: missing" },
        // A misspelt member the game would ignore.
        { "Level.txt", "\"ATTRate\"", "\"ATRate\"", "Level.txt: not a valid list of LevelBean" },
        { "Level.txt", "\"name\": \"Level2\"", "\"name\": \"Level1\"", "Level.txt row 1 field name: 'Level1' is empty or repeated" },
        // The second level's layout is then missing: its builder logs, and the layout rule names the file.
        { "Level.txt", "\"name\": \"Level2\"", "\"name\": \"Level2b\"", "Level2b.prefab field (file): missing or not a level" },
    };

    [Theory]
    [MemberData(nameof(Spoiled))]
    public void ASpoiledTableIsNamedByFileRowAndField(string file, string text, string spoiled, string expected)
    {
        using var content = new ContentFixture().WithAllShipped();
        var path = content.PathOf(ContentFixture.Tables + file);
        var shipped = File.ReadAllText(path);
        var at = shipped.IndexOf(text, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} holds no {text}");
        File.WriteAllText(path, shipped[..at] + spoiled + shipped[(at + text.Length)..]);

        var problems = ContentLint.Check(new ContentFolder(content.Root));

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }
}
