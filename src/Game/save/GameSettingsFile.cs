/*
 * Builds the game's settings in layers: the JSON file or built-in defaults first, then environment
 * variables over them, then one check of the merged result. Load runs these steps in that order on
 * a single GameSettings object, which the later steps change in place. Reflection over the
 * writable properties drives both the overrides and the unknown-key report, so a new property
 * joins both by itself, while a range or format rule for it has to be added to Validate. Problems
 * in the content go to the log callback as one line each, and the setting concerned, or the whole
 * file if it cannot be parsed, falls back to its default.
 */
using System.Reflection;
using Engine;
using System.Text;
using System.Text.Json;

/// <summary>
/// Loads <see cref="GameSettings"/>: a missing file is written with every key empty, a broken
/// one is reported and left alone (defaults used), and MERGE_DEFENSE_* environment variables
/// override it (MERGE_DEFENSE_CIPHER_KEY, MERGE_DEFENSE_DEBUG_LOG, ...). Values are never
/// written to the log, only names, positions and why a value was refused.
/// </summary>
public static class GameSettingsFile
{
    public const string FileName = "settings.json";
    public const string EnvPrefix = "MERGE_DEFENSE_";

    /// <summary>
    /// Shared by reading, writing and the unknown-key check, so all three agree on camelCase names:
    /// CipherKey is cipherKey in the file.
    /// </summary>
    private static readonly JsonSerializerOptions _options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        IndentSize = 2,
        Encoder = MinimalJsonEncoder.Instance,
        Converters = { new NullAsEmptyStringConverter() },
    };

    /// <summary>
    /// The CanWrite filter leaves out the computed, get-only properties such as AdCountdown, which
    /// are neither file keys nor overridable.
    /// </summary>
    private static readonly PropertyInfo[] _settings = typeof(GameSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.CanWrite)
        .ToArray();

    /// <summary>The environment variable that overrides a setting, e.g. MERGE_DEFENSE_CIPHER_KEY.</summary>
    public static string EnvironmentName(string propertyName) =>
        EnvPrefix + JsonNamingPolicy.SnakeCaseUpper.ConvertName(propertyName);

    public static GameSettings Load(string dataFolder, Action<string>? logError = null, Func<string, string?>? getEnvironment = null)
    {
        Action<string> log = logError ?? (_ => { });
        Func<string, string?> env = getEnvironment ?? Environment.GetEnvironmentVariable;
        string path = Path.Combine(dataFolder, FileName);

        // The file is settled before the environment is read, so an override never ends up in a
        // newly written default file.
        GameSettings settings = DataFileReader.IsThere(path) ? ReadFile(path, log) : WriteDefault(dataFolder, path, log);
        HashSet<string> fromEnvironment = ApplyEnvironment(settings, env, log);
        // Runs after the merge so that both sources meet the same rules; the lookup names the
        // variable when it supplied the value and the file path otherwise.
        Validate(settings, name => fromEnvironment.Contains(name) ? EnvironmentName(name) : path, log);
        return settings;
    }

    /// <summary>The text of the file written when none exists.</summary>
    public static string DefaultText() => JsonSerializer.Serialize(new GameSettings(), _options) + "\n";

    private static GameSettings ReadFile(string path, Action<string> log)
    {
        try
        {
            string text = DataFileReader.Read(path);
            using (JsonDocument doc = JsonDocument.Parse(text))
            {
                if (doc.RootElement.ValueKind != JsonValueKind.Object)
                {
                    log($"{path}: not a JSON object; the defaults are used and the file is left as it is");
                    return new GameSettings();
                }
                ReportUnknownKeys(path, doc.RootElement, log);
            }
            // All or nothing: one value of the wrong type, such as a number for cipherKey, throws
            // JsonException and the file's other settings are dropped with it.
            return JsonSerializer.Deserialize<GameSettings>(text, _options) ?? new GameSettings();
        }
        catch (JsonException e)
        {
            // The exception's message can quote a character of the file, which may be a secret.
            string where = e.LineNumber is long line ? $" at line {line + 1}, byte {(e.BytePositionInLine ?? 0) + 1}" : "";
            // A plain syntax error carries no member path, and "$" is only the root, so neither is
            // worth printing.
            string member = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (member {e.Path})";
            log($"{path}: not a valid settings file{where}{member}; the defaults are used and the file is left as it is");
        }
        catch (DataFileException e)
        {
            log($"{path}: {e.Message}; the defaults are used and the file is left as it is");
        }
        return new GameSettings();
    }

    private static void ReportUnknownKeys(string path, JsonElement root, Action<string> log)
    {
        foreach (JsonProperty member in root.EnumerateObject())
        {
            // The comparison is exact, as the deserializer's is by default: "CipherKey" in the
            // file is reported here and not loaded.
            if (!_settings.Any(p => _options.PropertyNamingPolicy!.ConvertName(p.Name) == member.Name))
                log($"{path}: unknown setting {Log.Quote(member.Name)} is ignored");
        }
    }

    private static GameSettings WriteDefault(string dataFolder, string path, Action<string> log)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            // Written without a byte order mark. A failed write is only logged, as the game can
            // run on the same defaults held in memory.
            File.WriteAllText(path, DefaultText(), new UTF8Encoding(false));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"{path}: the default settings file could not be written ({e.Message})");
        }
        return new GameSettings();
    }

    private static HashSet<string> ApplyEnvironment(GameSettings settings, Func<string, string?> env, Action<string> log)
    {
        var applied = new HashSet<string>();
        foreach (PropertyInfo property in _settings)
        {
            string name = EnvironmentName(property.Name);
            string? value = env(name);
            // An empty variable counts as unset, so it cannot blank a value that the file gives.
            if (string.IsNullOrEmpty(value))
                continue;
            if (property.PropertyType == typeof(bool))
            {
                if (!TryParseSwitch(value, out bool on))
                {
                    log($"{name} must be true or false (or 1 or 0); it is ignored");
                    continue;
                }
                property.SetValue(settings, on);
            }
            else
            {
                property.SetValue(settings, value);
            }
            // Reached only when the value was taken; after a refused switch the file stays the
            // named source.
            applied.Add(property.Name);
        }
        return applied;
    }

    private static bool TryParseSwitch(string value, out bool on)
    {
        // Blank text such as " " passes the caller's empty check and is refused here.
        switch (value.Trim().ToLowerInvariant())
        {
            case "1" or "true" or "on" or "yes": on = true; return true;
            case "0" or "false" or "off" or "no": on = false; return true;
            default: on = false; return false;
        }
    }

    private static void Validate(GameSettings settings, Func<string, string> sourceOf, Action<string> log)
    {
        int keyBytes = Encoding.UTF8.GetByteCount(settings.CipherKey);
        // Bytes count, not characters: 31 ASCII letters and one "é" make 33 bytes and are refused.
        // Zero means no key is set.
        if (keyBytes != 0 && keyBytes != 32)
        {
            log($"{sourceOf(nameof(GameSettings.CipherKey))}: the cipher key must be 32 bytes of UTF-8 text, it has {keyBytes}; ciphered saves cannot be read");
            settings.CipherKey = "";
        }

        // UseEditorAds compares exactly, so the cleaned text is stored back: " Editor " becomes
        // "editor", and empty becomes "simulated".
        string mode = settings.AdMode.Trim().ToLowerInvariant();
        if (mode.Length == 0)
            mode = GameSettings.AdModeSimulated;
        else if (mode != GameSettings.AdModeSimulated && mode != GameSettings.AdModeEditor)
        {
            log($"{sourceOf(nameof(GameSettings.AdMode))}: adMode is not \"simulated\" or \"editor\"; \"simulated\" is used");
            mode = GameSettings.AdModeSimulated;
        }
        settings.AdMode = mode;

        // A refused number becomes empty text, which the AdCountdown getter turns into the
        // default: "0.5" is under the minimum of 1, so 5 seconds apply.
        settings.AdCountdownSeconds = CheckedNumber(settings.AdCountdownSeconds, nameof(GameSettings.AdCountdownSeconds),
            GameSettings.MinAdCountdownSeconds, GameSettings.MaxAdCountdownSeconds, $"{GameSettings.DefaultAdCountdownSeconds} seconds are used", sourceOf, log);
        settings.AdLoadFailureRate = CheckedNumber(settings.AdLoadFailureRate, nameof(GameSettings.AdLoadFailureRate), 0f, 1f, "no load fails", sourceOf, log);

        if (settings.WindowSize.Length != 0 && !settings.TryGetWindowSize(out _, out _))
        {
            log($"{sourceOf(nameof(GameSettings.WindowSize))}: windowSize is not {WindowSizeText.Rule}; the window picks its own size");
            settings.WindowSize = "";
        }
    }

    /// <summary>The text of a number setting, or empty (with one line saying so) when it is not a number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static string CheckedNumber(string text, string propertyName, float min, float max, string fallback,
        Func<string, string> sourceOf, Action<string> log)
    {
        // Empty passes silently as "not set". ParseNumber gives null for NaN and infinity, so
        // those fail the pattern; both bounds are allowed values.
        if (text.Length == 0 || GameSettings.ParseNumber(text) is float value && value >= min && value <= max)
            return text;
        string key = _options.PropertyNamingPolicy!.ConvertName(propertyName);
        log($"{sourceOf(propertyName)}: {key} is not a number from {min} to {max}; {fallback}");
        return "";
    }
}
