using Engine;
using System.Globalization;
using System.Text.Json.Serialization;

/// <summary>
/// The build settings: cipher key, logger switch, advert and analytics keys, font and
/// window size. Read from settings.json in the data folder, environment variables win.
/// Empty text means "not set"; none of them has a built-in value.
/// </summary>
public sealed class GameSettings
{
    public const string AdModeSimulated = "simulated";
    public const string AdModeEditor = "editor";
    public const float DefaultAdCountdownSeconds = 5f;
    public const float MinAdCountdownSeconds = 1f;
    public const float MaxAdCountdownSeconds = 60f;

    /// <summary>32 characters (UTF-8 bytes) of AES-256 key for ciphered saves.</summary>
    public string CipherKey { get; set; } = "";

    /// <summary>The game logger's switch.</summary>
    public bool DebugLog { get; set; }

    /// <summary>"simulated" (the local ad network) or "editor" (grants at once); empty is simulated.</summary>
    public string AdMode { get; set; } = "";

    public string AdSdkKey { get; set; } = "";
    public string AdInterstitialUnitId { get; set; } = "";
    public string AdRewardedUnitId { get; set; } = "";
    public string AdBannerUnitId { get; set; } = "";

    /// <summary>Seconds a placeholder advert counts down before a rewarded one pays; empty is <see cref="DefaultAdCountdownSeconds"/>.</summary>
    public string AdCountdownSeconds { get; set; } = "";

    /// <summary>Share of simulated advert loads that fail, 0 to 1; empty is none.</summary>
    public string AdLoadFailureRate { get; set; } = "";

    public string AnalyticsApiKey { get; set; } = "";
    public string AttributionDevKey { get; set; } = "";

    /// <summary>A TTF or OTF file for the interface text; empty uses the built-in font.</summary>
    public string FontPath { get; set; } = "";

    /// <summary>"WIDTHxHEIGHT" in pixels, e.g. "540x960"; empty lets the window fit the monitor.</summary>
    public string WindowSize { get; set; } = "";

    [JsonIgnore]
    public bool UseEditorAds => AdMode == AdModeEditor;

    [JsonIgnore]
    public float AdCountdown => ParseNumber(AdCountdownSeconds) ?? DefaultAdCountdownSeconds;

    [JsonIgnore]
    public float AdLoadFailure => ParseNumber(AdLoadFailureRate) ?? 0f;

    /// <summary>A setting's number in invariant notation; null when empty or not a finite number.</summary>
    public static float? ParseNumber(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    public bool TryGetWindowSize(out int width, out int height) => WindowSizeText.TryParse(WindowSize, out width, out height);
}
