/*
 * Holds preferences in memory as parsed JSON values and mirrors them to one file. The constructor
 * loads that file once, and the getters then read only the dictionary. Each setter turns its value
 * into JSON text for Set, which stores it and has Save rewrite the whole file. Malformed content
 * and I/O failures are logged, not thrown, so the values in memory go on serving.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The key-value preference store: ints, floats and texts by key, kept in one JSON file and written
/// through on every change.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, Encoder = MinimalJsonEncoder.Instance };

    private readonly Dictionary<string, JsonElement> _values = new();
    private readonly string? _path;
    /// <summary>
    /// Keys already reported; never emptied, so a getter called every frame logs once.
    /// </summary>
    private readonly HashSet<string> _reported = new();

    /// <summary>A store kept at <paramref name="path"/>; null keeps it in memory only.</summary>
    public PreferenceStore(string? path)
    {
        _path = path;
        // A dangling link counts as there, so it ends in a logged error instead of passing for a
        // first run.
        if (path is null || !DataFileReader.IsThere(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(DataFileReader.Read(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new DataFileException("is not a JSON object");
            // Clone detaches each value from the document, which is disposed at the end of the
            // block; a repeated name keeps its last value.
            foreach (var p in doc.RootElement.EnumerateObject()) _values[p.Name] = p.Value.Clone();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            _values.Clear();
            Log.Error($"{path}: {Cause(e)}; the defaults are used until a preference changes, which writes the file anew");
        }
    }

    /// <summary>
    /// JsonException counts lines and bytes from zero.
    /// </summary>
    private static string Cause(Exception e) => e is JsonException json
        ? $"not valid JSON at line {json.LineNumber + 1}, byte {json.BytePositionInLine + 1}"
        : e.Message;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // 3.5 or 3000000000 is a number but no int, so it gives the default.
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : Unusable(key, "a whole number", defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // 1e39 overflows a float to infinity and is refused.
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : Unusable(key, "a finite number", defaultValue);
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : Unusable(key, "a text", defaultValue);
    }

    /// <summary>A value of the wrong kind is reported once per key and read as the default.</summary>
    private T Unusable<T>(string key, string expected, T defaultValue)
    {
        if (_reported.Add(key))
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"{_path}: \"{key}\" holds a {_values[key].ValueKind.ToString().ToLowerInvariant()}, not {expected}; {defaultValue} is used"));
        return defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, JsonSerializer.Serialize(value, Options));

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Save();
    }

    private void Set(string key, string json)
    {
        // Parsed first, so text that is not JSON throws before the store or file changes.
        using var doc = JsonDocument.Parse(json);
        _values[key] = doc.RootElement.Clone();
        Save();
    }

    private void Save()
    {
        if (_path is null) return;
        try
        {
            // A text above the size limit throws a DataFileException, itself an IOException, so it
            // is logged too; the value stays in memory and the next change writes everything
            // again.
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_values, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences {_path}: not saved: {e.Message}");
        }
    }
}
