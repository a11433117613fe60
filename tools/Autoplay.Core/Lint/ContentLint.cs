using Engine;

namespace Autoplay;

/// <summary>
/// The content lint: every rule over one content folder, each broken rule named by file, row and field. A file
/// that cannot be read, and any warning or error the game's readers and builders log on the way, are problems too.
/// </summary>
public static class ContentLint
{
    public sealed record Rule(string Name, Action<LintSubject, LintReport> Check);

    public static readonly IReadOnlyList<Rule> Rules =
    [
        Tables("tables are arrays of complete rows", TableRules.CompleteRows),
        Tables("the tuning record is complete and sane", TableRules.TuningRecord),
        Tables("levels are numbered by position in themes of ten", TableRules.Levels),
        Tables("each theme ends with a boss that exists", TableRules.Bosses),
        Tables("level health and attack multipliers are above 0", TableRules.LevelMultipliers),
        Tables("soldier levels name existing figures and readable colours", TableRules.Soldiers),
        Tables("characters have unique ids, sane stats and existing skills", TableRules.Characters),
        Tables("skills have consistent flags", TableRules.Skills),
        Tables("building levels open slots in order", TableRules.Buildings),
        Tables("prices rise with every purchase and levels step up slowly", TableRules.Prices),
        Tables("money and sheet ids are unique", TableRules.MoneyAndSheet),
        Tables("a new player affords a few soldiers and beats the first enemies", TableRules.Opening),
        new("every level row has a layout of existing characters with their rows' ids and types", TemplateRules.LevelLayouts),
        new("every level's total enemy health and attack rise over the previous non-boss level's", TemplateRules.RisingLevels),
        new("every character row has a figure with all its animations and bones", TemplateRules.CharacterFigures),
        new("every soldier row has a larger breathing reveal figure", TemplateRules.RevealFigures),
        new("every skill with a template name has a projectile picture", ArtRules.ProjectilePictures),
        new("every building level and the ruin have their own picture of the same size", ArtRules.BuildingPictures),
    ];

    /// <summary>The problems of every rule over <paramref name="folder"/>, each once; none when the content is sound.</summary>
    public static List<string> Check(ContentFolder folder)
    {
        var subject = new LintSubject(folder);
        return Rules.SelectMany(rule => Check(subject, rule)).Distinct().ToList();
    }

    /// <summary>The problems of one rule, prefixed by nothing: each names its file, row and field.</summary>
    public static List<string> Check(LintSubject subject, Rule rule)
    {
        var report = new LintReport();
        var logged = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, line) => { if (level != LogLevel.Info) logged.Add(line); };
        try
        {
            rule.Check(subject, report);
        }
        catch (InvalidDataException e)
        {
            return [e.Message];
        }
        finally
        {
            Log.Sink = sink;
        }
        return [.. report.Problems, .. logged.Select(line => "logged while building: " + line)];
    }

    private static Rule Tables(string name, Action<ContentTables, LintReport> check) => new(name, (s, r) => check(s.Tables, r));
}
