using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A label's text cut into plain runs and inline sprites. A sprite is written as a tag
/// <c>&lt;sprite="set" name="sprite"&gt;</c> (quotes optional) and names a sprite of the world's catalogue.
/// A string is cut once and the result kept as long as the string lives, so a label showing the same
/// texts again and again parses nothing.
/// </summary>
internal sealed class RichTextRuns
{
    private const string TagStart = "<sprite";

    private static readonly ConditionalWeakTable<string, RichTextRuns> Parsed = new();

    /// <summary>A plain run (<see cref="Text"/> set) or a sprite (<see cref="SpriteSet"/> and <see cref="SpriteName"/> set).</summary>
    public readonly record struct Run(string? Text, string? SpriteSet, string? SpriteName);

    private RichTextRuns(List<Run> runs) => Runs = runs;

    /// <summary>In order; read by index, so that drawing them each frame allocates no enumerator.</summary>
    public IReadOnlyList<Run> Runs { get; }

    /// <summary>The runs of <paramref name="value"/>, or null when it holds no sprite tag (a plain label).</summary>
    public static RichTextRuns? Of(string value)
    {
        if (Parsed.TryGetValue(value, out var known)) return known;
        if (!value.Contains(TagStart, StringComparison.Ordinal)) return null;
        var runs = new RichTextRuns(Cut(value));
        Parsed.AddOrUpdate(value, runs);
        return runs;
    }

    private static List<Run> Cut(string value)
    {
        var runs = new List<Run>();
        var plainStart = 0;
        var i = 0;
        while ((i = value.IndexOf(TagStart, i, StringComparison.Ordinal)) >= 0)
        {
            if (!TryReadTag(value, i, out var set, out var name, out var end))
            {
                i += TagStart.Length;
                continue;
            }
            if (i > plainStart) runs.Add(new Run(value[plainStart..i], null, null));
            runs.Add(new Run(null, set, name));
            plainStart = i = end;
        }
        if (plainStart < value.Length) runs.Add(new Run(value[plainStart..], null, null));
        return runs;
    }

    /// <summary>Reads <c>&lt;sprite=SET name=NAME&gt;</c> starting at <paramref name="start"/>; false when it is not one.</summary>
    private static bool TryReadTag(string s, int start, out string set, out string name, out int end)
    {
        set = name = "";
        end = start;
        var close = s.IndexOf('>', start);
        if (close < 0) return false;
        var body = s.AsSpan(start + TagStart.Length, close - start - TagStart.Length);
        if (body.Length == 0 || body[0] != '=') return false;
        var rest = body[1..];
        if (!TryReadValue(ref rest, out var setValue)) return false;
        rest = rest.TrimStart();
        if (!rest.StartsWith("name=", StringComparison.Ordinal)) return false;
        rest = rest["name=".Length..];
        if (!TryReadValue(ref rest, out var nameValue) || !rest.Trim().IsEmpty) return false;
        set = setValue;
        name = nameValue;
        end = close + 1;
        return true;
    }

    private static bool TryReadValue(ref ReadOnlySpan<char> rest, out string value)
    {
        value = "";
        int length;
        if (rest.Length > 0 && rest[0] == '"')
        {
            length = rest[1..].IndexOf('"');
            if (length < 0) return false;
            value = rest.Slice(1, length).ToString();
            rest = rest[(length + 2)..];
        }
        else
        {
            length = rest.IndexOf(' ');
            if (length < 0) length = rest.Length;
            value = rest[..length].ToString();
            rest = rest[length..];
        }
        return value.Length > 0;
    }
}
