using Engine;
using KivBaseCore;

/// <summary>Brings the game up in a world the host has made.</summary>
public static class GameBootstrap
{
    public const string GameName = "MergeDefense";

    /// <summary>True once the start-up has shown the main screen.</summary>
    public static bool IsMainScreenUp(World world) => world.FindObjectOfType<Launcher>()?.isFinished == true;

    /// <summary>The settings of this run, kept by <see cref="LoadSettings"/> for the services that read them later (adverts, analytics); every key empty before that.</summary>
    public static GameSettings Settings { get; set; } = new();

    /// <summary>Reads the settings file of the data folder, keeps it in <see cref="Settings"/> and applies what the game itself uses.</summary>
    public static GameSettings LoadSettings(string dataFolder)
    {
        var settings = GameSettingsFile.Load(dataFolder, Log.Error);
        Settings = settings;
        EncryptManager.key = settings.CipherKey;
        UtilsLog.isDebug = settings.DebugLog;
        return settings;
    }

    /// <summary>Registers the content and the templates and starts the launcher.</summary>
    public static void Start(World world, string dataFolder, ContentFolder content, bool openDebugPanel = false)
    {
        world.MakeCurrent();
        world.Platform.UseDataFolder(dataFolder);
        InterfaceScale.Apply(world);
        GameLayers.Define(world.Layers);
        world.Assets.RegisterProvider("Assets/", content.Provide);
        world.Assets.RegisterProvider(TableReader.Folder + "/", new TableAssets(content).Provide);
        world.Assets.RegisterProvider("Assets/UIKit/Res/ScriptableObjects/", new RecordAssets(content).Provide);
        RegisterSprites(world);
        RegisterTemplates(world, content);
        new GameObject(world, "Launcher").AddComponent<Launcher>();
        new GameObject(world, "DebugPanelOpener").AddComponent<DebugPanelOpener>();
        PlayerControls.Install(world);
        new GameObject(world, "GameSounds").AddComponent<GameSounds>();
        PlayStatsTracker.Instance.GameObject.AddComponent<ScreenKeys>();
        SidePanelsTemplate.Build(world);
        SavedMarkTemplate.Build(world);
        if (openDebugPanel) DebugPanelOpener.Open();
    }

    /// <summary>
    /// Registers the sprite atlases in the world's catalogue: the main screen's pictures, the building's and
    /// the projectiles' (loadable by key), and the picture fonts that rich texts name in their sprite tags.
    /// </summary>
    public static void RegisterSprites(World world)
    {
        var sprites = world.Sprites;
        sprites.RegisterAtlas(AddressPathConfig.MainTexturePath, MainAtlasArt.All);
        sprites.RegisterAtlas(AddressPathConfig.BuildingTexturePath, BuildingArt.Find);
        sprites.RegisterAtlas(ProjectileArt.AtlasKey, ProjectileArt.All);
        foreach (var atlas in new[] { AddressPathConfig.MainTexturePath, AddressPathConfig.BuildingTexturePath, ProjectileArt.AtlasKey })
            world.Assets.RegisterProvider(atlas, sprites.Provide);
        PictureFontArt.Register(world);
    }

    /// <summary>Registers every template of the game with the loader of <paramref name="world"/>, which builds them into it.</summary>
    public static void RegisterTemplates(World world, ContentFolder content)
    {
        ScreenTemplates.Register(world.Assets);
        EffectTemplates.Register(world.Assets);
        SkillTemplates.Register(world.Assets);
        SceneTemplates.Register(world.Assets);
        CharacterTemplates.Register(world.Assets, content);
        SkinTemplates.Register(world.Assets, content);
        LevelTemplates.Register(world.Assets, content);
    }
}
