using System.Globalization;
using System.Text.Json;
using KivBaseCore;

namespace Game.Tests.Fixtures;

/// <summary>One line of an analytics file: its time, its back end, and "Name {Key=value, …}" ("Name" alone when it has no parameters).</summary>
public sealed record AnalyticsLine(DateTimeOffset Time, string BackEnd, string Event)
{
    /// <summary>The lines of analytics/<paramref name="fileName"/> in the data folder; none when the file is missing.</summary>
    public static List<AnalyticsLine> Read(string dataFolder, string fileName)
    {
        var path = Path.Combine(dataFolder, LocalAnalyticsSdk.FolderName, fileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(Parse).ToList() : [];
    }

    public static List<string> Events(string dataFolder, string fileName) => Read(dataFolder, fileName).Select(l => l.Event).ToList();

    private static AnalyticsLine Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        var root = json.RootElement;
        var name = root.GetProperty("name").GetString()!;
        if (root.TryGetProperty("parameters", out var parameters))
            name += " {" + string.Join(", ", parameters.EnumerateObject().Select(p => p.Name + "=" + p.Value.GetString())) + "}";
        return new AnalyticsLine(
            DateTimeOffset.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture),
            root.GetProperty("backEnd").GetString()!,
            name);
    }
}
