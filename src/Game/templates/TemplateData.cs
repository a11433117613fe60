using System.Globalization;
using System.Text.Json;
using Engine;

/// <summary>
/// Reads the tunable values of a template from one JSON object, checking each as it goes. Every problem is
/// logged as one line naming the file, the field and the cause, and the field falls back to its default.
/// </summary>
public sealed class TemplateData
{
    private readonly JsonElement _element;
    private readonly string _path;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);

    private TemplateData(string file, JsonElement element, string path, List<string> problems)
    {
        File = file;
        _element = element;
        _path = path;
        Problems = problems;
    }

    public string File { get; }

    /// <summary>Problems found so far, in this object and those read from it.</summary>
    public List<string> Problems { get; }

    /// <summary>Parses <paramref name="text"/>; throws a message naming the file and the position when it is no JSON object.</summary>
    public static TemplateData Parse(string file, string text)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {e.Message}");
        }
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException($"{file}: expected a JSON object, found {doc.RootElement.ValueKind}");
        return new TemplateData(file, doc.RootElement.Clone(), "", new List<string>());
    }

    public bool Has(string field) => _element.TryGetProperty(field, out _);

    public int Int(string field, int fallback, int min = int.MinValue, int max = int.MaxValue, bool required = false)
    {
        if (!TryGet(field, JsonValueKind.Number, required, out var value)) return fallback;
        if (!value.TryGetInt32(out var result)) return Problem(field, $"{value.GetRawText()} is not a whole number", fallback);
        return result < min || result > max ? Problem(field, $"{result} is outside {min}..{max}", fallback) : result;
    }

    public float Float(string field, float fallback, float min = float.MinValue, float max = float.MaxValue, bool required = false)
    {
        if (!TryGet(field, JsonValueKind.Number, required, out var value)) return fallback;
        var result = value.GetSingle();
        if (!float.IsFinite(result) || result < min || result > max)
            return Problem(field, $"{value.GetRawText()} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}", fallback);
        return result;
    }

    public string String(string field, string fallback, bool required = false) =>
        TryGet(field, JsonValueKind.String, required, out var value) ? value.GetString() ?? fallback : fallback;

    /// <summary>A list of numbers within a range; empty when absent, the numbers that break the range dropped with a problem each.</summary>
    public List<float> Floats(string field, float min = float.MinValue, float max = float.MaxValue)
    {
        var list = new List<float>();
        if (!TryGet(field, JsonValueKind.Array, false, out var array)) return list;
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var path = $"{field}[{i++}]";
            if (item.ValueKind != JsonValueKind.Number) Problems.Add($"{File}: {Name(path)}: expected a number, found {item.ValueKind}");
            else if (item.GetSingle() is var value && (!float.IsFinite(value) || value < min || value > max))
                Problems.Add($"{File}: {Name(path)}: {item.GetRawText()} is outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}");
            else list.Add(value);
        }
        return list;
    }

    /// <summary>A point or size written as [x, y]; <paramref name="fallback"/> when absent or malformed.</summary>
    public System.Numerics.Vector2 Vector(string field, System.Numerics.Vector2 fallback, float min = float.MinValue)
    {
        if (!Has(field))
        {
            _read.Add(field);
            return fallback;
        }
        var parts = Floats(field, min);
        return parts.Count == 2 ? new System.Numerics.Vector2(parts[0], parts[1]) : Problem(field, "expected two numbers [x, y]", fallback);
    }

    /// <summary>One of a fixed set of words.</summary>
    public string Choice(string field, string fallback, IReadOnlyCollection<string> allowed)
    {
        var word = String(field, fallback);
        if (allowed.Contains(word)) return word;
        return Problem(field, $"'{word}' is not one of {string.Join(", ", allowed)}", fallback);
    }

    /// <summary>A colour "#RRGGBB" or "#RRGGBBAA"; <paramref name="fallback"/> when absent.</summary>
    public Color Colour(string field, Color fallback)
    {
        if (!TryGet(field, JsonValueKind.String, false, out var value)) return fallback;
        return Color.TryParseHex(value.GetString(), out var c) ? c : Problem(field, $"'{value.GetString()}' is not a colour (#RRGGBB)", fallback);
    }

    /// <summary>An optional colour: null when absent or empty.</summary>
    public Color? OptionalColour(string field)
    {
        if (!TryGet(field, JsonValueKind.String, false, out var value) || string.IsNullOrEmpty(value.GetString())) return null;
        return Color.TryParseHex(value.GetString(), out var c) ? c : Problem<Color?>(field, $"'{value.GetString()}' is not a colour (#RRGGBB)", null);
    }

    /// <summary>The objects of an array field, each read with its index in the field names of its problems.</summary>
    public List<TemplateData> Objects(string field, bool required = false)
    {
        var list = new List<TemplateData>();
        if (!TryGet(field, JsonValueKind.Array, required, out var array)) return list;
        var i = 0;
        foreach (var item in array.EnumerateArray())
        {
            var path = $"{Name(field)}[{i++}]";
            if (item.ValueKind != JsonValueKind.Object) Problems.Add($"{File}: {path}: expected an object, found {item.ValueKind}");
            else list.Add(new TemplateData(File, item, path + ".", Problems));
        }
        return list;
    }

    /// <summary>Reports fields that nothing read: usually a misspelt name.</summary>
    public void CheckUnknownFields()
    {
        foreach (var property in _element.EnumerateObject())
            if (!_read.Contains(property.Name)) Problems.Add($"{File}: {Name(property.Name)}: unknown field");
    }

    /// <summary>Records a problem found by the caller's own rule.</summary>
    public T Problem<T>(string field, string cause, T fallback)
    {
        Problems.Add($"{File}: {Name(field)}: {cause}");
        return fallback;
    }

    /// <summary>Logs every problem once; true when there were none.</summary>
    public bool LogProblems()
    {
        foreach (var line in Problems) Log.Error(line);
        var clean = Problems.Count == 0;
        Problems.Clear();
        return clean;
    }

    private string Name(string field) => _path + field;

    private bool TryGet(string field, JsonValueKind kind, bool required, out JsonElement value)
    {
        _read.Add(field);
        if (!_element.TryGetProperty(field, out value))
        {
            if (required) Problems.Add($"{File}: {Name(field)}: missing");
            return false;
        }
        if (value.ValueKind == kind) return true;
        Problems.Add($"{File}: {Name(field)}: expected {kind}, found {value.ValueKind}");
        return false;
    }
}
