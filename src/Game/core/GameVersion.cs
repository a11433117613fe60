using System.Reflection;

/// <summary>The release's version, as the build stamped it into the game's assembly (one value for every project).</summary>
public static class GameVersion
{
    public static string Text =>
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
