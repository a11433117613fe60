namespace Engine;

/// <summary>
/// The world's one clock: game time (scaled) and real time (unscaled), advanced once a frame. The game sets
/// <see cref="TimeScale"/>; the host's player controls sit on top of it without touching it: a speed factor that
/// multiplies it, and a pause that stops both clocks.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _speedFactor = 1f;

    /// <summary>Game seconds of this frame (scaled by the time scale and the speed factor; 0 while either is 0 or while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped by <see cref="MaximumDeltaTime"/>; they pass while paused too.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game clock: scaled seconds since start. Stands still at time scale 0 and while paused.</summary>
    public double Time { get; private set; }

    /// <summary>Real clock: unscaled seconds since start, leaving out the time spent paused.</summary>
    public double RealTime { get; private set; }

    /// <summary>
    /// The player's pause: both clocks stand still and the world runs only what is marked to run while paused
    /// (see <see cref="World.Step"/>). The game's time scale is left as it is, so resuming restores it exactly.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>The player's speed: multiplies the game's time scale, whatever the game sets it to.</summary>
    public float SpeedFactor
    {
        get => _speedFactor;
        set => _speedFactor = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public int FrameCount { get; private set; }

    /// <summary>Longest frame the clocks accept, so a stall does not jump the game forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        DeltaTime = Paused ? 0f : UnscaledDeltaTime * _timeScale * _speedFactor;
        if (!Paused) RealTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
