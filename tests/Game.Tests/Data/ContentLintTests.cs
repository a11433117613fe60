using System.Text.Json;

namespace Game.Tests.Data;

/// <summary>
/// Lint of the shipped tables and tuning record: strict parsing, complete rows, and the rules of
/// <see cref="ContentRules"/> (invariants the game relies on, references between tables, balance guards).
/// </summary>
public class ContentLintTests
{

    public static TheoryData<Type> RowTypes =>
    [
        typeof(BuildingLevelBean), typeof(EnemiesDataBean), typeof(LevelBean), typeof(MoneyBean),
        typeof(Sheet1Bean), typeof(SkillDataBean), typeof(SoldierDataBean), typeof(StoneEconomyBean),
    ];

    [Theory]
    [MemberData(nameof(RowTypes))]
    public void Table_is_an_array_of_complete_rows(Type rowType)
    {
        var key = TableReader.KeyOf(rowType);
        var file = GameContent.FileName(rowType);
        GameContent.Table(rowType);

        using var doc = JsonDocument.Parse(GameContent.TextOf(key));
        Assert.Equal(JsonValueKind.Array, doc.RootElement.ValueKind);
        Assert.True(doc.RootElement.GetArrayLength() > 0, $"{file}: no rows");
        var report = new LintReport();
        var row = 0;
        foreach (var element in doc.RootElement.EnumerateArray())
        {
            foreach (var field in GameContent.FieldsOf(rowType))
                report.Check(HasMember(element, field.Name), file, row, field.Name, "missing");
            row++;
        }
        report.AssertClean();
    }

    [Fact]
    public void Tuning_record_is_complete_and_sane()
    {
        const string file = "GameConfigBean.asset";
        var config = GameContent.Record<GameConfigBean>(GameContent.ConfigKey);
        using var doc = JsonDocument.Parse(GameContent.TextOf(GameContent.ConfigKey));
        var report = new LintReport();
        foreach (var field in GameContent.FieldsOf(typeof(GameConfigBean)))
            report.Check(HasMember(doc.RootElement, field.Name), file, field.Name, "missing");
        report.Check(config.Timescale > 0, file, nameof(config.Timescale), "must be above 0 or the game never moves");
        report.Check(config.DistanceToJudgeAttack > 0, file, nameof(config.DistanceToJudgeAttack), "must be above 0");
        report.Check(config.WaitForNextLevelTime >= 0, file, nameof(config.WaitForNextLevelTime), "negative");
        report.Check(config.FirstLauncherMoney >= 0, file, nameof(config.FirstLauncherMoney), "negative");
        report.Check(config.ChessboardScale > 0 && config.BuildingboardScale > 0, file, "ChessboardScale/BuildingboardScale", "must be above 0");
        report.Check(config.ToastShowTime > 0 && config.ToastShowBetween >= 0, file, "ToastShowTime/ToastShowBetween", "out of range");
        report.Check(config.RewardMoneyValue > 0 && config.InterstitialRewardValue > 0, file, "RewardMoneyValue/InterstitialRewardValue", "rewards must pay something");
        report.AssertClean();
    }

    // The game's reader matches member names in any case; so does the check for missing ones.
    private static bool HasMember(JsonElement row, string name)
    {
        foreach (var member in row.EnumerateObject())
            if (string.Equals(member.Name, name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static readonly Dictionary<string, Action<GameContent, LintReport>> _rules = new()
    {
        ["levels are numbered by position in themes of ten"] = ContentRules.Levels,
        ["each theme ends with a boss that exists"] = ContentRules.Bosses,
        ["level health and attack multipliers are above 0"] = ContentRules.LevelMultipliers,
        ["soldier levels name existing figures and readable colours"] = ContentRules.Soldiers,
        ["characters have unique ids, sane stats and existing skills"] = ContentRules.Characters,
        ["skills have consistent flags"] = ContentRules.Skills,
        ["building levels open slots in order"] = ContentRules.Buildings,
        ["prices rise with every purchase and levels step up slowly"] = ContentRules.Prices,
        ["money and sheet ids are unique"] = ContentRules.MoneyAndSheet,
        ["a new player affords a few soldiers and beats the first enemies"] = ContentRules.Opening,
    };

    public static TheoryData<string> Rules => [.. _rules.Keys];

    [Theory]
    [MemberData(nameof(Rules))]
    public void Content_rule_holds(string rule)
    {
        var report = new LintReport();
        _rules[rule](GameContent.Shipped, report);
        report.AssertClean();
    }
}
