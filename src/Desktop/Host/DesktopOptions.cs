namespace Desktop.Host;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions
{
    /// <summary>Frames drawn before a screenshot is taken when no frame count is given.</summary>
    public const int DefaultScreenshotFrames = 60;

    public string? DataDir { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    public bool Debug { get; init; }

    /// <summary>A file rewritten with where the game's named elements are, for scripts (see <see cref="AutomationFile"/>).</summary>
    public string? AutomationPath { get; init; }

    /// <summary>The start-up's phases logged once the main screen is up.</summary>
    public bool TraceStartup { get; init; }

    /// <summary>Auto-merge switched on for every board from the start.</summary>
    public bool AutoMerge { get; init; }

    /// <summary>A TrueType file from the settings; the system's fonts are searched when it is empty.</summary>
    public string? FontPath { get; init; }

    /// <summary>The frame after which the program quits by itself, if any.</summary>
    public int? QuitAfterFrames => Frames ?? (ScreenshotPath is null ? null : DefaultScreenshotFrames);
}
