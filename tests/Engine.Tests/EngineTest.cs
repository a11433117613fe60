namespace Engine.Tests;

/// <summary>A fresh world on a headless host, with the error log captured and the journal emptied.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Recorder.Journal.Clear();
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) Errors.Add(message);
        };
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected List<string> Errors { get; } = new();

    protected static List<string> Journal => Recorder.Journal;

    /// <summary>A root object with a <see cref="Recorder"/>, or a child of <paramref name="parent"/>.</summary>
    protected Recorder Make(string name, GameObject? parent = null)
    {
        var go = new GameObject(World, name, parent?.Transform);
        return go.AddComponent<Recorder>();
    }

    /// <summary>Undoes what a test class set up beyond the world (files, say).</summary>
    protected virtual void TearDown() { }

    public void Dispose()
    {
        TearDown();
        Log.ResetSink();
        GC.SuppressFinalize(this);
    }
}
