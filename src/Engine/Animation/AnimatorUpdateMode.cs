namespace Engine;

public enum AnimatorUpdateMode : byte
{
    /// <summary>Scaled time: stands still at time scale 0.</summary>
    GameTime,
    /// <summary>Unscaled time: goes on while the game is paused.</summary>
    RealTime,
}
