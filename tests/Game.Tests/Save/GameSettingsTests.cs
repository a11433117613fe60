/*
 * Covers how settings are put together: defaults first, then the settings file, then environment
 * variables on top, with each refused value logged and replaced by its default. Load runs on a
 * temporary folder with a list as the log and a dictionary as the environment, so a test arranges
 * those three, calls Load and looks at the settings and the lines. The log rules matter as much as
 * the values: a line names the source and the key but does not repeat the value.
 */
using System.Text.Json;

namespace Game.Tests.Save;

public sealed class GameSettingsTests : IDisposable
{
    /// <summary>
    /// 32 bytes long, the size a cipher key must have. Its repeated fragment lets a test find even
    /// a partial leak in a log line.
    /// </summary>
    private const string SecretKey = "s3cr3t-s3cr3t-s3cr3t-s3cr3t-32ch";

    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();
    private readonly Dictionary<string, string> _env = new();

    public void Dispose() => _folder.Dispose();

    private string SettingsPath => _folder.File(GameSettingsFile.FileName);

    /// <summary>
    /// A variable missing from the dictionary gives null, which stands for unset; the real
    /// environment of the test run plays no part.
    /// </summary>
    private GameSettings Load() => GameSettingsFile.Load(_folder.Path, _log.Add, name => _env.GetValueOrDefault(name));

    [Fact]
    public void MissingFileIsWrittenWithEveryKeyEmpty()
    {
        GameSettings settings = Load();

        Assert.Empty(_log);
        using JsonDocument written = JsonDocument.Parse(File.ReadAllText(SettingsPath));
        // Compares names and order together, so a new setting has to be added here at its place in
        // the written file.
        Assert.Equal(
            new[] { "cipherKey", "debugLog", "adMode", "adSdkKey", "adInterstitialUnitId", "adRewardedUnitId", "adBannerUnitId",
                    "adCountdownSeconds", "adLoadFailureRate", "analyticsApiKey", "attributionDevKey", "fontPath", "windowSize" },
            written.RootElement.EnumerateObject().Select(p => p.Name));
        // The switch is written as false and the rest as empty strings. The kind is tested first
        // because GetString throws on a JSON boolean.
        Assert.All(written.RootElement.EnumerateObject(), p => Assert.True(p.Value.ValueKind == JsonValueKind.False || p.Value.GetString() == "", p.Name));
        Assert.Equal(("", false, GameSettings.AdModeSimulated, false), (settings.CipherKey, settings.DebugLog, settings.AdMode, settings.TryGetWindowSize(out _, out _)));

        // The written file loads back without complaint.
        Load();
        Assert.Empty(_log);
    }

    [Fact]
    public void ValuesAreReadFromTheFile()
    {
        // The mode has a capital E and must still select the editor adverts.
        File.WriteAllText(SettingsPath, $"{{\"cipherKey\":\"{SecretKey}\",\"debugLog\":true,\"adMode\":\"Editor\",\"adRewardedUnitId\":\"r1\",\"windowSize\":\"600x1000\"}}");

        GameSettings settings = Load();

        Assert.Empty(_log);
        Assert.Equal((SecretKey, true, true, "r1"), (settings.CipherKey, settings.DebugLog, settings.UseEditorAds, settings.AdRewardedUnitId));
        Assert.True(settings.TryGetWindowSize(out int w, out int h));
        Assert.Equal((600, 1000), (w, h));
    }

    /// <summary>
    /// Positions in the message count from one, although JsonException counts from zero. In the
    /// second case the comma is missing, and the reader stops at the quote after two spaces on the
    /// third line: offset 2, reported as byte 3.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"cipherKey\": \"" + SecretKey + "\",\n  \"debugLog\": tru\n}", "at line 3, byte ")]
    [InlineData("{\n  \"cipherKey\": \"" + SecretKey + "\"\n  \"adMode\": \"editor\"\n}", "line 3, byte 3")]
    [InlineData("{\"cipherKey\": \"" + SecretKey + "\", \"debugLog\": \"yes\"}", "$.debugLog")]
    [InlineData("[]", "not a JSON object")]
    public void InvalidFileIsReportedOnceLeftAloneAndDefaultsUsed(string text, string where)
    {
        File.WriteAllText(SettingsPath, text);

        GameSettings settings = Load();

        string line = Assert.Single(_log);
        Assert.Contains(SettingsPath, line);
        Assert.Contains(where, line);
        Assert.DoesNotContain("s3cr3t", line);
        // A file with a slip in it keeps the player's text instead of being overwritten with
        // defaults.
        Assert.Equal(text, File.ReadAllText(SettingsPath));
        // Three of the texts hold a well-formed key ahead of or beside the error; none of it may
        // be used once the file is refused.
        Assert.Equal("", settings.CipherKey);
    }

    [Fact]
    public void EnvironmentOverridesTheFile()
    {
        // This key is 33 bytes, one too many, yet nothing is logged: the environment's value takes
        // its place, and the one that lost is not complained about.
        File.WriteAllText(SettingsPath, "{\"cipherKey\":\"from-the-file-from-the-file-32chr\",\"debugLog\":false,\"adSdkKey\":\"file\"}");
        _env["MERGE_DEFENSE_CIPHER_KEY"] = SecretKey;
        _env["MERGE_DEFENSE_DEBUG_LOG"] = "1";
        _env["MERGE_DEFENSE_AD_BANNER_UNIT_ID"] = "banner";

        GameSettings settings = Load();

        Assert.Empty(_log);
        // Overriding goes key by key: adSdkKey has no variable and keeps the file's value, and "1"
        // counts as true.
        Assert.Equal((SecretKey, true, "file", "banner"), (settings.CipherKey, settings.DebugLog, settings.AdSdkKey, settings.AdBannerUnitId));
    }

    [Fact]
    public void BadValuesAreReportedBySourceWithoutTheSecret()
    {
        // Names are matched by exact case, so "cipherkey" is an unknown setting and not a second
        // cipherKey.
        File.WriteAllText(SettingsPath, "{\"adMode\":\"live\",\"windowSize\":\"big\",\"cipherKey\":\"s3cr3t\",\"cipherkey\":\"\"}");
        _env["MERGE_DEFENSE_DEBUG_LOG"] = "maybe";

        GameSettings settings = Load();

        Assert.Equal(("", GameSettings.AdModeSimulated, "", false), (settings.CipherKey, settings.AdMode, settings.WindowSize, settings.DebugLog));
        // One line per problem: the mode, the window size, the key length, the unknown name and
        // the variable. One bad value does not stop the others from being checked.
        Assert.Equal(5, _log.Count);
        Assert.Contains(_log, l => l.Contains("unknown setting \"cipherkey\""));
        Assert.Contains(_log, l => l.StartsWith("MERGE_DEFENSE_DEBUG_LOG"));
        // The length of the refused key may be told, its text may not.
        Assert.Contains(_log, l => l.StartsWith(SettingsPath) && l.Contains("32 bytes") && l.Contains("it has 6"));
        // No value is echoed, a secret or not: only the key and why it was refused.
        Assert.Contains(_log, l => l.Contains("adMode is not"));
        Assert.Contains(_log, l => l.Contains("windowSize is not"));
        Assert.All(_log, l => Assert.DoesNotContain("s3cr3t", l));
        Assert.All(_log, l => Assert.DoesNotContain("live", l));
        Assert.All(_log, l => Assert.DoesNotContain("big", l));
    }

    // One rule for the settings and the command line: surrounding spaces and sides under 100 are refused by both.
    [Theory]
    [InlineData("540x960", true)]
    [InlineData("540X960", true)]
    [InlineData(" 540x960", false)]
    [InlineData("540x960 ", false)]
    [InlineData("50x50", false)]
    [InlineData("540x99999", false)]
    public void AWindowSizeFollowsTheOneRule(string size, bool valid)
    {
        File.WriteAllText(SettingsPath, $"{{\"windowSize\":\"{size}\"}}");

        GameSettings settings = Load();

        Assert.Equal(valid, settings.TryGetWindowSize(out _, out _));
        // The same text goes through the shared parser directly, so the settings cannot drift from
        // it.
        Assert.Equal(valid, Engine.WindowSizeText.TryParse(size, out _, out _));
        if (!valid) Assert.Contains(Engine.WindowSizeText.Rule, Assert.Single(_log));
    }

    /// <summary>
    /// The columns are the key, its text, the countdown and failure rate expected, and whether a
    /// line is logged. A row sets one of the two numbers, and the other must keep its default. Text
    /// that is no number and a number out of range are treated alike: "soon" and "0.5" both give
    /// the default countdown.
    /// </summary>
    [Theory]
    [InlineData("adCountdownSeconds", "8", 8f, 0f, false)]
    [InlineData("adCountdownSeconds", "0.5", GameSettings.DefaultAdCountdownSeconds, 0f, true)]
    [InlineData("adCountdownSeconds", "soon", GameSettings.DefaultAdCountdownSeconds, 0f, true)]
    [InlineData("adLoadFailureRate", "0.25", GameSettings.DefaultAdCountdownSeconds, 0.25f, false)]
    [InlineData("adLoadFailureRate", "1.5", GameSettings.DefaultAdCountdownSeconds, 0f, true)]
    public void AdvertNumbersOutsideTheirRangeAreReportedAndTheDefaultUsed(string key, string value, float countdown, float failureRate, bool reported)
    {
        File.WriteAllText(SettingsPath, $"{{\"{key}\":\"{value}\"}}");

        GameSettings settings = Load();

        Assert.Equal((countdown, failureRate), (settings.AdCountdown, settings.AdLoadFailure));
        // Single returns the one line about this key, which is then searched for the refused
        // value.
        if (reported) Assert.DoesNotContain(value, Assert.Single(_log, l => l.Contains(key + " is not a number")));
        else Assert.Empty(_log);
    }
}
