using System.Text.Json;

/// <summary>The reader's own words for a JSON fault, without the position it repeats.</summary>
public static class JsonProblem
{
    public static string Describe(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        var what = cut > 0 ? message[..cut] : message;
        return e.Path is { Length: > 0 } path ? $"{what} (at {path})" : what;
    }
}
