namespace Autoplay;

/// <summary>Collects every broken rule of a content check, so one run names them all.</summary>
public sealed class LintReport
{
    private readonly List<string> _problems = [];

    public IReadOnlyList<string> Problems => _problems;

    public void Check(bool ok, string file, int row, string field, string problem)
    {
        if (!ok) _problems.Add($"{file} row {row} field {field}: {problem}");
    }

    public void Check(bool ok, string file, string field, string problem)
    {
        if (!ok) _problems.Add($"{file} field {field}: {problem}");
    }
}
