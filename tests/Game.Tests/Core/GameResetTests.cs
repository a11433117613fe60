using System.Reflection;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Core;

/// <summary>The game's reset: every static field back to how a new process finds it.</summary>
public sealed class GameResetTests : IDisposable
{
    /// <summary>The static fields the reset leaves alone, and why that is right.</summary>
    private static readonly Dictionary<string, string> LeftAlone = new()
    {
        // The host's wiring: set by whoever runs the game, never by a game.
        ["Engine.Log.<Sink>k__BackingField"] = "the host's log sink (the window's log file, a test's capture)",
        ["Engine.Clock._localNow"] = "the wall clock the host chooses (tests fix it); a game only reads it",
        ["UtilsLog._sink"] = "where the game's logger writes, chosen by the host; a game only writes through it",
        ["KivBaseCore.SaveFileStore.<WritePause>k__BackingField"] = "the crash test's pause inside a save, installed by the window host from its environment",
        ["Engine.FileKinds._statxAvailable"] = "whether this system's C library has statx, learnt on the first call that finds it missing",
        // Caches of what never changes in a process.
        ["AutoLinkUtil.PublicFields"] = "the public fields of each screen class",
        ["BuildingArt._cache"] = "building pictures drawn from constant shapes",
        ["BoardArt.Outlines"] = "slot outlines drawn for each slot size",
        ["Engine.FileKinds._statxAvailable"] = "whether this machine's C library can tell file kinds, learnt on first use",
        ["FigureSkeletons._cache"] = "figure skeletons built from constant looks",
        ["Engine.FieldCopier.Fields"] = "the copied fields of each component class",
        ["Engine.FieldCopier.PlainCopiers"] = "how each component class is copied",
        ["Engine.FieldCopier.ReferenceFields"] = "the reference fields of each component class",
        ["Engine.FieldCopier.ListCopiers"] = "how each list type is copied",
        ["Engine.RichTextRuns.Parsed"] = "the runs of each rich text, keyed by the text itself",
        // Tables filled when their class loads and only read after.
        ["CharacterKinds._classes"] = "the character class of each kind name",
        ["KivBaseCore.SoundsManger.Names"] = "the clip name of each sound",
        ["MainAtlasArt.<All>k__BackingField"] = "the main atlas's sprites by name",
        ["ProjectileArt.<All>k__BackingField"] = "the projectiles' sprites by name",
        ["SkillTemplates.Kinds"] = "the projectile kind of each skill name",
    };

    private static readonly Assembly[] Checked = [typeof(World).Assembly, typeof(GameStaticState).Assembly];

    public GameResetTests() => GlobalState.Reset();

    public void Dispose() => GlobalState.Reset();

    [Fact]
    public void AfterTheResetEveryStaticFieldHoldsWhatAFreshProcessHolds()
    {
        // The fields are dirtied in a copy of the assemblies of its own: a reset that misses one fails this test
        // without leaving the shared assemblies, and so the tests after it, in a game nobody started.
        using var dirty = new FreshGameAssemblies();
        var fields = Checked.Select(dirty.Twin).SelectMany(StaticFields.Of).ToList();
        var names = fields.Select(StaticFields.NameOf).ToHashSet();
        Assert.DoesNotContain(LeftAlone.Keys, k => !names.Contains(k)); // the list names only real fields
        var reset = fields.Where(f => !LeftAlone.ContainsKey(StaticFields.NameOf(f))).ToList();
        Assert.Contains(reset, f => StaticFields.NameOf(f) == "GameEvent.OnMerge"); // the scan sees the game

        foreach (var field in reset) StaticFields.Dirty(field);
        dirty.Twin(typeof(GameStaticState)).GetMethod(nameof(GameStaticState.Reset))!.Invoke(null, null);

        using var fresh = new FreshGameAssemblies();
        var wrong = reset
            .Select(f => (Name: StaticFields.NameOf(f), Now: StaticFields.Describe(f.GetValue(null)),
                Fresh: StaticFields.Describe(TwinOf(fresh, f).GetValue(null))))
            .Where(f => f.Now != f.Fresh)
            .Select(f => $"{f.Name}: {Cut(f.Now)}, where a new process holds {Cut(f.Fresh)}")
            .ToList();
        Assert.True(wrong.Count == 0, "the reset leaves these as the last game left them:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void AfterTheResetAGamePlaysExactlyAsTheFirstGameOfAProcess()
    {
        MinuteOfPlay.Result first;
        using (var fresh = new FreshGameAssemblies())
            first = new MinuteOfPlay(fresh.Twin(typeof(World)), fresh.Twin(typeof(GameStaticState))).Play();
        var shared = new MinuteOfPlay(typeof(World), typeof(GameStaticState));
        shared.Play();
        GameStaticState.Reset();
        var again = shared.Play();

        Assert.DoesNotContain("\"merges\":0,", first.Stats); // it merged
        Assert.DoesNotContain("\"enemiesDefeated\":0,", first.Stats); // and fought
        Assert.Equal(first.Frames, again.Frames);
        Assert.Equal(first.Save, again.Save);
        Assert.Equal(first.Stats, again.Stats);
        Assert.Equal(first.Events, again.Events);
        Assert.Equal(first.Log, again.Log);
        Assert.Equal(first.Objects, again.Objects);
    }

    private static FieldInfo TwinOf(FreshGameAssemblies fresh, FieldInfo field)
    {
        var type = field.DeclaringType!;
        var twin = type.IsConstructedGenericType
            ? fresh.Twin(type.GetGenericTypeDefinition()).MakeGenericType(type.GetGenericArguments().Select(a => IsChecked(a.Assembly) ? fresh.Twin(a) : a).ToArray())
            : fresh.Twin(type);
        return twin.GetField(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
    }

    private static bool IsChecked(Assembly assembly) => Checked.Any(c => c.GetName().Name == assembly.GetName().Name);

    private static string Cut(string text) => text.Length <= 200 ? text : text[..200] + "…";
}
