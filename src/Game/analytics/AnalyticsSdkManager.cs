using Engine;

namespace KivBaseCore;

/// <summary>The analytics service: sends each event to the event-analytics back end, then to the attribution one.</summary>
public sealed class AnalyticsSdkManager : Singleton<AnalyticsSdkManager>
{
    public const string RootName = "Analytics";

    private AnalyticsBase? _Sdk;
    private AnalyticsBase? _appSdk;

    public bool isInit;

    /// <summary>Starts both back ends, once per process.</summary>
    public void InitData()
    {
        if (isInit) return;
        isInit = true;
        // A marker that analytics runs; it carries nothing.
        GameObject.DontDestroyOnLoad(new GameObject(World.Current, RootName));
        _Sdk = new EventAnalyticsManager();
        _appSdk = new AttributionAnalyticsManager();
        _Sdk.Init();
        _appSdk.Init();
    }

    /// <summary>Throws before <see cref="InitData"/>: the catalogue reports that and the event is lost.</summary>
    public void LogEvent(string EventName, IReadOnlyDictionary<string, string>? info)
    {
        if (_Sdk is null || _appSdk is null) throw new InvalidOperationException("analytics has not started yet");
        _Sdk.LogEvent(EventName, info);
        _appSdk.LogEvent(EventName, info);
    }
}
