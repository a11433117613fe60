using Engine;

namespace Game.Tests.Fixtures;

/// <summary>
/// The real game, headless, in a temporary data folder, on the real content (or a small fixture folder).
/// Disposing deletes the folder. Unless <c>withTutorial</c> is set, the account's tutorial counts as done.
/// </summary>
public sealed class TestGame : IDisposable
{
    private readonly bool _withTutorial;

    public TestGame(string? contentRoot = null, bool start = true, bool withTutorial = false)
    {
        _withTutorial = withTutorial;
        GlobalState.Reset();
        DataFolder = Path.Combine(Path.GetTempPath(), "md-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Content = contentRoot is null ? ContentFolder.NextToBinaries() : new ContentFolder(contentRoot);
        Host = new HeadlessHost();
        Log.Sink = (level, line) => { lock (Lines) Lines.Add((level, line)); };
        if (start) Start();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataFolder { get; }
    public ContentFolder Content { get; }
    public List<(LogLevel Level, string Line)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    public void Start()
    {
        GameBootstrap.LoadSettings(DataFolder);
        GameBootstrap.Start(World, DataFolder, Content);
        if (!_withTutorial) TutorialDone.Install(World);
    }

    /// <summary>Adverts are granted at once instead of showing the placeholder advert (the settings' editor mode).</summary>
    public void UseEditorAdverts() =>
        File.WriteAllText(Path.Combine(DataFolder, GameSettingsFile.FileName), $"{{\"adMode\":\"{GameSettings.AdModeEditor}\"}}");

    /// <summary>Starts on <paramref name="account"/>, saved as the player's save file first.</summary>
    public void Start(KivBaseCore.UserInfoModel account)
    {
        File.WriteAllText(KivBaseCore.SaveFileStore.PathIn(DataFolder), JsonUtil.ToJson(account));
        Start();
    }

    public bool LauncherFinished() => World.FindObjectOfType<KivBaseCore.Launcher>()?.isFinished == true;

    /// <summary>The start-up is done, the tuning record is in and the first level has begun: the time scale is the game's from here on.</summary>
    public bool Playing() =>
        LauncherFinished() && KivBaseCore.GameManager.Instance.IsConfigLoaded
        && KivBaseCore.GameManager.Instance.currentGameType == GameType.Gameing;

    /// <summary>Steps until the condition holds, failing the test after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 10f, string? what = null)
    {
        if (!Host.RunUntil(condition, maxSeconds))
            throw new Xunit.Sdk.XunitException($"timed out after {maxSeconds} s waiting for {what ?? "the condition"}");
    }

    /// <summary>A new copy of a screen, built from its template through the real loader.</summary>
    public GameObject LoadScreen(KivBaseCore.UIType type)
    {
        GameObject? screen = null;
        var loaded = false;
        World.Assets.Instantiate(ScreenTemplates.UiPath + type + ".prefab", go => (screen, loaded) = (go, true));
        RunUntil(() => loaded, what: $"{type} to load");
        return screen ?? throw new Xunit.Sdk.XunitException($"{type}: no screen template under its key");
    }

    public void Dispose()
    {
        GlobalState.Reset();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
