using System.Numerics;

namespace Engine;

/// <summary>One finger on the screen; positions are in screen units (1080 wide, origin lower left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
