namespace KivBaseCore;

/// <summary>The front to analytics and adverts.</summary>
// Empty until the analytics service and its event catalogue arrive with the reward dialogs; events go nowhere until then.
public sealed class SDKManager : SingleBehaviour<SDKManager>
{
    public void LogEventLevel_Enter(string level) { }

    public void LogEventLevel_Finish(string level) { }

    public void LogEventGame_Merge(string Level_Id, string Role_Id) { }
}
