using Engine;

/// <summary>
/// The table row the damage model reads at a position; a table shorter than the position gives its last
/// row, said once per table and position, so a data gap weakens nobody's blows to nothing.
/// </summary>
public static class DamageRows
{
    private static readonly HashSet<(string, int)> Reported = new();

    public static T? Row<T>(List<T> rows, int index, string table) where T : class
    {
        if (index >= 0 && index < rows.Count) return rows[index];
        if (Reported.Add((table, index)))
            Log.Error(rows.Count == 0
                ? $"{table}: the table is empty; the damage model uses a multiplier of 1 for row {index + 1}"
                : $"{table}: no row {index + 1} (the table has {rows.Count}); the damage model uses the last row");
        return rows.Count == 0 ? null : rows[index < 0 ? 0 : rows.Count - 1];
    }

    /// <summary>Forgets what was said (a new game in the same process).</summary>
    public static void ClearReports() => Reported.Clear();
}
