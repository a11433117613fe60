using Engine;

/// <summary>
/// Serves the data tables from the content folder. A file that is there but cannot be read (a folder,
/// too large, not UTF-8) is a start-up problem, not a missing table the game would play on without.
/// </summary>
public sealed class TableAssets(ContentFolder content)
{
    public object? Provide(string key, Type type)
    {
        try
        {
            return content.Provide(key, type);
        }
        catch (DataFileException e)
        {
            StartupProblems.Report($"{key}: {e.Message}");
            return null;
        }
    }
}
