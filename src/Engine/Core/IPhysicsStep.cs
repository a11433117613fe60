namespace Engine;

/// <summary>The physics stage of a frame (trigger contacts), run between the starts and the updates.</summary>
public interface IPhysicsStep
{
    void Step();
}
