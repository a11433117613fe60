using System.Text.Json;
using Engine;

/// <summary>Serves tuning records: JSON files read into the record type the caller asks for.</summary>
public sealed class RecordAssets(ContentFolder content)
{
    public object? Provide(string key, Type type)
    {
        var text = content.ReadText(key);
        if (text is null) return null;
        try
        {
            return JsonUtil.FromJsonByNet(text, type);
        }
        catch (JsonException e)
        {
            StartupProblems.Report($"{key}: not a valid {type.Name} at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {JsonProblem.Describe(e)}");
            return null;
        }
    }
}
