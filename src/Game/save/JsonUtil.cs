using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The two JSON entry points: a field-based one for the save file and a general,
/// forgiving reader for the data tables. Errors are passed on as JsonException,
/// which carries the line and byte position.
/// </summary>
public static class JsonUtil
{
    private static readonly JsonSerializerOptions _fieldOptions = new()
    {
        IncludeFields = true,
        Encoder = Engine.MinimalJsonEncoder.Instance,
        // A NaN health must not make the save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new Vector3JsonConverter(), new NullAsEmptyStringConverter() },
    };

    private static readonly JsonSerializerOptions _netOptions = CreateNetOptions(strict: false);
    private static readonly JsonSerializerOptions _netStrictOptions = CreateNetOptions(strict: true);

    /// <summary>Reads the public fields of T by their exact names; missing members keep their defaults.</summary>
    public static T FromJson<T>(string strData) => Read<T>(strData, _fieldOptions);

    /// <summary>Writes the public fields of T in declaration order, without indentation.</summary>
    public static string ToJson<T>(T dataBean) => JsonSerializer.Serialize(dataBean, _fieldOptions);

    /// <summary>
    /// General reading (names in any case, comments, trailing commas, numbers in quotes);
    /// T may be a list for a top-level array. With <paramref name="strict"/>, a member
    /// that T does not have is an error, which is what a content check wants.
    /// </summary>
    public static T FromJsonByNet<T>(string strData, bool strict = false) =>
        Read<T>(strData, strict ? _netStrictOptions : _netOptions);

    /// <summary>The same, for a type known only at run time (tuning records by key).</summary>
    public static object FromJsonByNet(string strData, Type type, bool strict = false) =>
        JsonSerializer.Deserialize(strData, type, strict ? _netStrictOptions : _netOptions)
        ?? throw new JsonException($"the JSON text holds null where a {type.Name} was expected");

    public static string ToJsonByNet<T>(T dataBean) => JsonSerializer.Serialize(dataBean, _netOptions);

    private static T Read<T>(string strData, JsonSerializerOptions options) =>
        JsonSerializer.Deserialize<T>(strData, options)
        ?? throw new JsonException($"the JSON text holds null where a {typeof(T).Name} was expected");

    private static JsonSerializerOptions CreateNetOptions(bool strict) => new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
        UnmappedMemberHandling = strict ? JsonUnmappedMemberHandling.Disallow : JsonUnmappedMemberHandling.Skip,
        Encoder = Engine.MinimalJsonEncoder.Instance,
        Converters = { new Vector3JsonConverter() },
    };
}
