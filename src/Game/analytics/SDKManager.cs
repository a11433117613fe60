namespace KivBaseCore;

/// <summary>The front to analytics and adverts. Reporting is wired up by the analytics service; until then events go nowhere.</summary>
public sealed class SDKManager : SingleBehaviour<SDKManager>
{
    public void LogEventLevel_Enter(string level) { }

    public void LogEventLevel_Finish(string level) { }
}
