namespace Engine;

/// <summary>The host window's full-screen switch, for a settings screen; a headless host has none.</summary>
public interface IWindowMode
{
    bool IsFullscreen { get; }

    void ToggleFullscreen();
}
