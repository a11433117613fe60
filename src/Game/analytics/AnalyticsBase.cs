using System.Globalization;

namespace KivBaseCore;

/// <summary>Base of the analytics back ends: each hands an event to its SDK after one log line.</summary>
public abstract class AnalyticsBase
{
    protected bool _isInit;

    public bool isInit => _isInit;

    public virtual void Init() => _isInit = true;

    /// <summary>Writes the event's log line; the back ends then send it.</summary>
    public virtual void LogEvent(string EventName, IReadOnlyDictionary<string, string>? info)
    {
        UtilsLog.Log(info is null
            ? "打点事件：" + EventName + " --- 打点参数：无"
            : string.Format(CultureInfo.InvariantCulture, "打点事件：{0} --- 打点参数：{1}", EventName, Describe(info)));
    }

    private static string Describe(IReadOnlyDictionary<string, string> info) =>
        "{" + string.Join(", ", info.Select(pair => pair.Key + "=" + pair.Value)) + "}";
}
