using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;
using KivBaseCore;

namespace Game.Tests.Fixtures;

/// <summary>
/// A minute of the real game, driven only through public members found by name, so that the same script plays
/// the assemblies the tests share and a fresh copy of them (a process where no game has run yet): an account
/// at the first level with two soldiers on the building buys twice, merges on its own and fights, then loses
/// the focus, which saves. What it leaves behind is told as text.
/// </summary>
internal sealed class MinuteOfPlay
{
    private readonly Assembly _engine;
    private readonly Assembly _game;

    public MinuteOfPlay(Type engineType, Type gameType)
    {
        _engine = engineType.Assembly;
        _game = gameType.Assembly;
    }

    public sealed record Result(long Frames, string Save, string Stats, string Events, string Log, string Objects);

    public Result Play()
    {
        var folder = Path.Combine(Path.GetTempPath(), "md-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Play(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private Result Play(string folder)
    {
        File.WriteAllText(SaveFileStore.PathIn(folder), JsonUtil.ToJson(Account()));
        File.WriteAllText(Path.Combine(folder, GameSettingsFile.FileName), $"{{\"adMode\":\"{GameSettings.AdModeEditor}\"}}");
        var log = new List<string>();
        Engine("Log").GetProperty("Sink")!.SetValue(null, LogInto(log, Engine("Log").GetProperty("Sink")!.PropertyType));
        Call(Engine("Clock"), "Set", (Func<DateTime>)(static () => GlobalState.FixedNow));

        dynamic host = Activator.CreateInstance(Engine("HeadlessHost"), null, 1f / 60f)!;
        dynamic world = host.World;
        Call(Game("GameBootstrap"), "LoadSettings", folder);
        Call(Game("GameBootstrap"), "Start", world, folder, Call(Engine("ContentFolder"), "NextToBinaries"), false);
        host.Step(300);
        dynamic board = Instance("KivBaseCore.GameManager").mBoard;
        Vector3 buy = board.mBuyBtn.Transform.Position;
        Vector2 buyOnScreen = world.UI.WorldToScreen(new Vector2(buy.X, buy.Y));
        host.Tap(buyOnScreen);
        host.Step(30);
        host.Tap(buyOnScreen);
        board.BeginAutoMerge();
        host.Step(3600);
        world.NotifyFocus(false);
        host.Step(1);

        string Read(params string[] path) => File.ReadAllText(Path.Combine([folder, .. path])).Replace(folder, "DATA");
        var objects = new List<string>();
        foreach (var root in world.Roots) Describe(root, 0, objects);
        return new Result(world.Time.FrameCount, Read("UserData"), Read("stats.json"), Read("analytics", "events.jsonl"),
            string.Join("\n", log).Replace(folder, "DATA"), string.Join("\n", objects));
    }

    private static UserInfoModel Account()
    {
        var account = UserInfoModel.CreateNew(1, 1);
        account.isFirstLoad = 1;
        foreach (var step in Enum.GetValues<GuideType>())
            if (step != GuideType.None) account.mGuideStep.Add((int)step);
        var record = account.dataInfo[0];
        record.mMaxLevel = 30;
        record.money = 10000;
        record.mCharactersInfo = [new() { Level = 3, Position = 0, PositionType = 1 }, new() { Level = 2, Position = 1, PositionType = 1 }];
        return account;
    }

    /// <summary>Every object with its active flag and place, and its children indented under it.</summary>
    private static void Describe(dynamic go, int depth, List<string> lines)
    {
        dynamic t = go.Transform;
        Vector3 p = t.Position;
        lines.Add($"{new string(' ', depth)}{go.Name} {go.ActiveSelf} {p.X:0.###},{p.Y:0.###}");
        for (var i = 0; i < t.ChildCount; i++) Describe(t.GetChild(i).GameObject, depth + 1, lines);
    }

    private Type Engine(string name) => _engine.GetType("Engine." + name, throwOnError: true)!;

    private Type Game(string name) => _game.GetType(name, throwOnError: true)!;

    private dynamic Instance(string service) => Game(service).GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;

    private static dynamic Call(Type type, string method, params object?[] args) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Static).Single(m => m.Name == method && m.GetParameters().Length == args.Length)
            .Invoke(null, args)!;

    /// <summary>A log sink of the engine's own delegate type that keeps each line with its level.</summary>
    private static Delegate LogInto(List<string> lines, Type sinkType)
    {
        var parameters = sinkType.GetMethod("Invoke")!.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        var line = Expression.Call(typeof(string).GetMethod(nameof(string.Concat), [typeof(object), typeof(object), typeof(object)])!,
            Expression.Convert(parameters[0], typeof(object)), Expression.Constant(" "), parameters[1]);
        var add = Expression.Call(Expression.Constant(lines), typeof(List<string>).GetMethod(nameof(List<string>.Add))!, line);
        return Expression.Lambda(sinkType, add, parameters).Compile();
    }
}
