using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Controls;

/// <summary>What the player's controls' tests do: press a key for a frame, look at the pause screen and the clock.</summary>
internal static class ControlsPlay
{
    /// <summary>The key goes down for one frame, and that frame runs.</summary>
    public static void Key(this TestGame game, Key key)
    {
        game.Host.PressKey(key);
        game.Host.Step();
    }

    public static bool OverlayShows(this TestGame game) =>
        game.World.FindObjectOfType<PauseOverlay>() is { } overlay && overlay.GameObject.ActiveInHierarchy;

    public static GameType State => GameManager.Instance.currentGameType;
}
