using System.Collections.ObjectModel;
using Engine;

namespace KivBaseCore;

/// <summary>The install-attribution back end: every event is sent with a map, an empty one when it has none.</summary>
public sealed class AttributionAnalyticsManager : AnalyticsBase
{
    public const string BackEndName = "attribution";
    public const string FileName = "attribution.jsonl";

    /// <summary>The install-attribution key from the settings; never written to a file or the log.</summary>
    private readonly string ATTRIBUTION_DEV_KEY = GameBootstrap.Settings.AttributionDevKey;

    private readonly LocalAnalyticsSdk _tracker = new(BackEndName, World.Current.Platform.PersistentDataPath, FileName);

    public override void Init()
    {
        _isInit = true;
        // A desktop build has no application id to give.
        _tracker.Start("attributionDevKey", ATTRIBUTION_DEV_KEY);
    }

    public override void LogEvent(string EventName, IReadOnlyDictionary<string, string>? info)
    {
        base.LogEvent(EventName, info);
        _tracker.LogEvent(EventName, info ?? ReadOnlyDictionary<string, string>.Empty);
    }
}
