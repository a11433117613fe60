using Engine;

/// <summary>
/// Faults that stop the start-up (a table or tuning file that is not valid JSON). Each is logged once;
/// the start-up shows them instead of waiting for ever.
/// </summary>
public static class StartupProblems
{
    private static readonly List<string> _messages = new();

    public static IReadOnlyList<string> Messages => _messages;

    public static bool Any => _messages.Count > 0;

    public static void Report(string message)
    {
        _messages.Add(message);
        Log.Error(message);
    }

    /// <summary>True when a problem with the file at <paramref name="key"/> has been reported.</summary>
    public static bool IsReported(string key) => _messages.Exists(m => m.StartsWith(key + ":", StringComparison.Ordinal));

    public static void Clear() => _messages.Clear();
}
