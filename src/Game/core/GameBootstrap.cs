using Engine;
using KivBaseCore;

/// <summary>Brings the game up in a world the host has made.</summary>
public static class GameBootstrap
{
    public const string GameName = "MergeDefense";

    /// <summary>Reads the settings file of the data folder and applies what the game itself uses.</summary>
    public static GameSettings LoadSettings(string dataFolder)
    {
        var settings = GameSettingsFile.Load(dataFolder, Log.Error);
        EncryptManager.key = settings.CipherKey;
        UtilsLog.isDebug = settings.DebugLog;
        FileUtil.LogWarning = UtilsLog.LogWarning;
        return settings;
    }

    /// <summary>Registers the content, starts the launcher and shows the first screen.</summary>
    public static void Start(World world, string dataFolder, ContentFolder content)
    {
        world.MakeCurrent();
        world.Platform.UseDataFolder(dataFolder);
        GameLayers.Define(world.Layers);
        world.Assets.RegisterProvider("Assets/", content.Provide);
        world.Assets.RegisterProvider("Assets/UIKit/Res/ScriptableObjects/", new RecordAssets(content).Provide);
        new GameObject(world, "Launcher").AddComponent<Launcher>();
        FirstScreen.Build(world);
    }
}
