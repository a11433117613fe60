namespace Engine;

/// <summary>A named state of an animator: the clip it plays.</summary>
public readonly record struct AnimatorState(string Name, AnimationClip Clip);
