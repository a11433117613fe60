/*
 * Turns the command line into one immutable record, or into a message saying what is wrong with
 * it. Parse starts from the property defaults and replaces them one option at a time, and the
 * checks on the whole record come after the loop. NameOf gives each policy its lower-case name,
 * which ParsePolicy matches here and which the report also uses in its file names, CSV fields and
 * plot legends.
 */
using System.Globalization;

namespace Autoplay;

/// <summary>The command line: which policies and seeds, how long, where the report goes.</summary>
public sealed record Options
{
    /// <summary>
    /// The defaults named in this text are typed by hand, so a change to a property's default below
    /// has to be repeated here. The worker option is accepted by Parse but not listed.
    /// </summary>
    public const string Usage = """
        dotnet run -c Release --project tools/Autoplay -- [options]

          --policies LIST   idle, simple and/or adverts, comma-separated (default: all three)
          --seeds LIST      seeds, comma-separated (default: 1,2,3); each policy plays each seed in its own process
          --minutes N       minutes of play per run (default: 60; the game clock runs faster by the tuning's time scale)
          --out DIR         where the report goes (default: autoplay-report)
          --lint            check the content instead (tables, layouts, figures, pictures); exit code 1 on any problem
          --content DIR     the content folder to check or play (default: the one shipped beside the tool)
          --help            show this text
        """;

    /// <summary>
    /// Order matters to a worker, which plays the first policy and the first seed.
    /// </summary>
    public List<Policy> Policies { get; init; } = [Policy.Idle, Policy.Simple, Policy.Adverts];
    public List<int> Seeds { get; init; } = [1, 2, 3];
    public double Minutes { get; init; } = 60;
    public string Out { get; init; } = "autoplay-report";

    /// <summary>The content folder, or null for the one shipped beside the tool.</summary>
    public string? Content { get; init; }

    public bool Lint { get; init; }

    /// <summary>This process plays one run (the first policy and seed) and writes it under <see cref="Out"/>.</summary>
    public bool Worker { get; init; }

    public bool Help { get; init; }

    /// <summary>The options, or the reason they cannot be read.</summary>
    public static (Options? Options, string? Problem) Parse(IReadOnlyList<string> args)
    {
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Moves i on to the value, so that the loop's own step then lands on the next option:
            // for "--seeds 4,5" at i = 0, Value reads index 1 and the loop goes on at 2. Whatever
            // follows is taken as the value, even if it starts with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            try
            {
                // Each arm copies the record with one property replaced, so an option given twice
                // keeps its last value. A list replaces the default list and does not add to it.
                options = name switch
                {
                    "--policies" => options with { Policies = Value().Split(',').Select(ParsePolicy).ToList() },
                    "--seeds" => options with { Seeds = Value().Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList() },
                    "--minutes" => options with { Minutes = double.Parse(Value(), CultureInfo.InvariantCulture) },
                    "--out" => options with { Out = Value() },
                    "--content" => options with { Content = Value() },
                    "--lint" => options with { Lint = true },
                    "--worker" => options with { Worker = true },
                    "--help" => options with { Help = true },
                    _ => throw new FormatException($"unknown option {name}"),
                };
            }
            catch (FormatException e)
            {
                // The first unreadable option ends the parsing; the exception's message becomes
                // the problem that the caller prints.
                return (null, e.Message);
            }
        }
        // A run goes on while its play time is below this limit, so zero or less would leave
        // nothing to play.
        if (options.Minutes <= 0) return (null, "--minutes must be above 0");
        if (options.Policies.Count == 0 || options.Seeds.Count == 0) return (null, "no policy or no seed to play");
        return (options, null);
    }

    public static string NameOf(Policy policy) => policy.ToString().ToLowerInvariant();

    /// <summary>
    /// The fallback is -1 because the enum's own default, 0, may be a real policy, and a misspelt
    /// name would then pass as that one. IsDefined turns the fallback into the error. Spaces around
    /// the name and its case are ignored, so " Simple" is read as simple.
    /// </summary>
    private static Policy ParsePolicy(string text) =>
        Enum.GetValues<Policy>().FirstOrDefault(p => NameOf(p) == text.Trim().ToLowerInvariant(), (Policy)(-1)) is var p && Enum.IsDefined(p)
            ? p
            : throw new FormatException($"unknown policy '{text}' (idle, simple, adverts)");
}
