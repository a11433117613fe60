/*
 * Turns the program's arguments into a DesktopOptions record or a one-line error text, with
 * exactly one of the two non-null. Parse walks the list once, left to right, starting from a
 * default record and swapping in a changed copy for each option, so a repeated option keeps its
 * last value. The first invalid argument ends the walk and discards what was gathered. Nothing is
 * printed or acted on here; the caller does that.
 */
using System.Globalization;
using Engine;

namespace Desktop.Host;

/// <summary>Parses the executable's options; pure, so it is tested without a window.</summary>
internal static class CommandLine
{
    public const string Usage =
        """
        Usage: MergeDefense [options]

        Options:
          --data-dir DIR      keep saves, settings and log.txt in DIR
                              (default: the per-user data folder)
          --window WxH        open the window at W x H pixels (default 540x960,
                              shorter when the monitor is)
          --frames N          quit after N frames (all at the display rate:
                              such a run never idles)
          --screenshot PATH   write the last frame to PATH as a PNG, then quit
                              (after 60 frames unless --frames is given)
          --debug             open the debug panel at start (F1 opens it too)
          --auto-merge        switch auto-merge on from the start, for every board
          --automation FILE   rewrite FILE ten times a second with where the buy
                              button, the slots and pieces, the open screens and
                              their buttons are, in window pixels (for scripts)
          --trace-startup     log when each phase of the start-up ended
          --version           print the version
          --help              show this text
        """;

    /// <summary>The options, or the reason the arguments are not valid.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inlineValue = null;
            var eq = arg.IndexOf('=');
            // Only the first '=' splits, so "--data-dir=a=b" gives the value "a=b". An index above
            // 2 demands a name after the dashes: "--=5" stays whole and is refused as unknown, as
            // is "-h=1".
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            if (name is "--help" or "-h" or "-?")
            {
                if (inlineValue is not null) return (null, $"{name} takes no value");
                // The walk goes on after help, so "--help --nope" still returns an error.
                options = options with { Help = true };
                continue;
            }

            if (name is "--version")
            {
                if (inlineValue is not null) return (null, $"{name} takes no value");
                options = options with { Version = true };
                continue;
            }

            if (name is "--debug" or "--auto-merge" or "--trace-startup")
            {
                if (inlineValue is not null) return (null, $"{name} takes no value");
                // The last arm stands for --trace-startup only because of the condition above; a
                // flag added there needs its own arm here.
                options = name switch
                {
                    "--debug" => options with { Debug = true },
                    "--auto-merge" => options with { AutoMerge = true },
                    _ => options with { TraceStartup = true },
                };
                continue;
            }

            // Checked before a value is fetched, so a mistyped last option is called unknown
            // rather than short of a value. Stray words without dashes end here too. A new option
            // that takes a value must be named both here and in the switch below.
            if (name is not ("--data-dir" or "--window" or "--frames" or "--screenshot" or "--automation"))
                return (null, $"unknown option '{arg}'");

            var value = inlineValue;
            // "--frames=" gives an empty value, not null, so it does not consume the next
            // argument.
            if (value is null)
            {
                if (i + 1 >= args.Count) return (null, $"{name} needs a value");
                // Advancing i keeps the loop from reading the value as an option; the value is
                // taken as it stands, even if it starts with dashes.
                value = args[++i];
            }

            switch (name)
            {
                case "--data-dir":
                    if (string.IsNullOrWhiteSpace(value)) return (null, "--data-dir needs a folder");
                    options = options with { DataDir = value };
                    break;
                case "--window":
                    if (!WindowSizeText.TryParse(value, out var w, out var h))
                        return (null, $"--window '{value}' is not {WindowSizeText.Rule}");
                    // Width and height are set together, so DesktopHost can test the width alone.
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--frames":
                    // NumberStyles.None admits digits only: "+5", "1,000" and " 5" fail, as does a
                    // number too large for an int. "0" parses but falls to the range test.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, $"--frames '{value}' is not a whole number of at least 1");
                    options = options with { Frames = frames };
                    break;
                case "--screenshot":
                    if (string.IsNullOrWhiteSpace(value)) return (null, "--screenshot needs a file path");
                    options = options with { ScreenshotPath = value };
                    break;
                case "--automation":
                    if (string.IsNullOrWhiteSpace(value)) return (null, "--automation needs a file path");
                    options = options with { AutomationPath = value };
                    break;
            }
        }
        return (options, null);
    }

}
