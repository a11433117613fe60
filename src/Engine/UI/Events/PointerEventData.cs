using System.Numerics;

namespace Engine;

/// <summary>
/// Touch 0 as the interface sees it. One instance per event system, refilled for every event, so
/// handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen units: origin at the lower left of the view, y up, 1080 wide (as <see cref="Touch.Position"/>).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Canvas (world) space: origin at the centre, y up.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Movement since the last frame, screen units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began, screen units.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (the one the down and up events went to), if any.</summary>
    public GameObject? PressTarget { get; internal set; }

    /// <summary>The topmost raycast target under the pointer now, if any.</summary>
    public GameObject? CurrentTarget { get; internal set; }
}
