using Engine;

namespace KivBaseCore;

/// <summary>The event-analytics back end: events with parameters are logged with them, the others by name alone.</summary>
public sealed class EventAnalyticsManager : AnalyticsBase
{
    public const string BackEndName = "event-analytics";
    public const string FileName = "events.jsonl";

    /// <summary>The event-analytics key from the settings; never written to a file or the log.</summary>
    private readonly string ANALYTICS_API_KEY = GameBootstrap.Settings.AnalyticsApiKey;

    private readonly LocalAnalyticsSdk _agent = new(BackEndName, World.Current.Platform.PersistentDataPath, FileName);

    public override void Init()
    {
        base.Init();
        // The local agent has no crash reporter, messaging or logging of its own to switch: only the key is left to give it.
        _agent.Start("analyticsApiKey", ANALYTICS_API_KEY);
        _isInit = true;
    }

    public override void LogEvent(string EventName, IReadOnlyDictionary<string, string>? info)
    {
        base.LogEvent(EventName, info);
        if (info is { Count: > 0 }) _agent.LogEvent(EventName, info);
        else _agent.LogEvent(EventName);
    }
}
