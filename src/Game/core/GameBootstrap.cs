using System.Numerics;
using Engine;

/// <summary>Brings the game up in a world the host has made.</summary>
public static class GameBootstrap
{
    public const string GameName = "MergeDefense";

    /// <summary>Builds the first screen; the host steps the world from here on.</summary>
    public static void Start(World world)
    {
        world.MakeCurrent();
        FirstScreen.Build(world);
    }
}
