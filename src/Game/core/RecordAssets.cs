using System.Text.Json;
using Engine;

/// <summary>Serves tuning records: JSON files read into the record type the caller asks for.</summary>
public sealed class RecordAssets(ContentFolder content)
{
    public object? Provide(string key, Type type)
    {
        try
        {
            var text = content.ReadText(key);
            if (text is null) return null;
            var record = JsonUtil.FromJsonByNet(text, type);
            if ((FiniteNumbers.FirstFault(record) ?? (record as IRangeChecked)?.RangeFault()) is { } fault) throw new InvalidDataException(fault);
            return record;
        }
        catch (Exception e)
        {
            // A broken record stops the start-up with its file and place rather than playing on with the defaults.
            StartupProblems.Report(e switch
            {
                JsonException json => $"{key}: not a valid {type.Name} at line {json.LineNumber + 1}, byte {json.BytePositionInLine + 1}: {JsonProblem.Describe(json)}",
                DataFileException or InvalidDataException => $"{key}: {e.Message}",
                _ => $"{key}: could not be read as a {type.Name}: {e.Message}",
            });
            return null;
        }
    }
}
