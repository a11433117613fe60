using System.Text.Json;

/// <summary>How the game reads a data table: the key from the row type's name, the rows from a JSON array, every row present.</summary>
public static class TableReader
{
    public const string Folder = "Assets/UIKit/Res/JsonText";

    /// <summary>The row class name without "Bean", as a text file in <paramref name="folder"/>.</summary>
    public static string KeyOf(Type rowType, string folder = Folder) => folder + "/" + rowType.Name.Replace("Bean", "") + ".txt";

    /// <summary>
    /// The rows of the table at <paramref name="key"/>. With <paramref name="strict"/>, a member the row type does
    /// not have is an error too (the content check). Throws <see cref="TableException"/> naming the file and the place.
    /// </summary>
    public static List<M> Read<M>(string key, string text, bool strict = false)
    {
        List<M> rows;
        try
        {
            rows = JsonUtil.FromJsonByNet<List<M>>(text, strict);
        }
        catch (JsonException e)
        {
            throw new TableException($"{key}: not a valid list of {typeof(M).Name} at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {JsonProblem.Describe(e)}");
        }
        for (var i = 0; i < rows.Count; i++)
        {
            // A null row would pass for a row and break whoever reads it later, far from the cause.
            if (rows[i] is null) throw new TableException($"{key}: row {i} is null, not a {typeof(M).Name}");
            if (FiniteNumbers.FirstFault(rows[i]!) is { } fault) throw new TableException($"{key}: row {i}: {fault}");
        }
        return rows;
    }
}
