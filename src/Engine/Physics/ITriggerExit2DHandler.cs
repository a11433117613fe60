namespace Engine;

/// <summary>
/// Told once when a trigger contact involving this object's collider (or body) ends: the two stopped
/// overlapping or meeting, or one side was disabled, deactivated or destroyed.
/// </summary>
public interface ITriggerExit2DHandler
{
    /// <summary>For a side that went away, this comes at the next physics step, when <paramref name="other"/> may no longer exist.</summary>
    void OnTriggerExit2D(BoxCollider2D other);
}
