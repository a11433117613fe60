using System.Numerics;

namespace Engine;

/// <summary>Steps a world with a fixed time step and scripted input: the host of every behaviour test.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World? world = null, float stepSeconds = 1f / 60f)
    {
        World = world ?? new World();
        StepSeconds = stepSeconds;
        World.MainThread.Install();
    }

    public World World { get; }

    /// <summary>The time of one frame; a test may change it between frames to play at another frame rate.</summary>
    public float StepSeconds { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(StepSeconds);
    }

    /// <summary>Steps for <paramref name="seconds"/> of real time.</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f)));

    /// <summary>Steps until <paramref name="condition"/> holds; false if <paramref name="maxSeconds"/> of real time pass first.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / StepSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Step(StepSeconds);
        }
        return condition();
    }

    public void Press(Vector2 screenPosition) => World.Input.SetPointer(true, screenPosition);

    public void MoveTo(Vector2 screenPosition) => World.Input.SetPointer(true, screenPosition);

    public void Release(Vector2 screenPosition) => World.Input.SetPointer(false, screenPosition);

    /// <summary>The pointer moves with no press, as a mouse does.</summary>
    public void Hover(Vector2 screenPosition) => World.Input.SetPointer(false, screenPosition);

    /// <summary>Press and release at one point, one frame apart.</summary>
    public void Tap(Vector2 screenPosition)
    {
        Press(screenPosition);
        Step();
        Release(screenPosition);
        Step();
    }

    public void PressKey(Key key) => World.Input.PressKey(key);

    /// <summary>A gamepad plugged in or taken away, its stick at rest.</summary>
    public void ConnectGamepad(bool connected) => World.Input.SetGamepad(connected, GamepadButtons.None, Vector2.Zero);

    /// <summary>A gamepad button pressed for one frame and released the next.</summary>
    public void PressButton(GamepadButtons button)
    {
        World.Input.SetGamepad(true, button, Vector2.Zero);
        World.Input.SetGamepad(true, GamepadButtons.None, Vector2.Zero);
    }
}
