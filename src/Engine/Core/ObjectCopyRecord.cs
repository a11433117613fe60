namespace Engine;

/// <summary>What one copy of a hierarchy paired: each original object and component with its copy, root first.</summary>
internal sealed class ObjectCopyRecord
{
    public ObjectCopyContext Context { get; } = new();

    public List<(GameObject Source, GameObject Copy)> Objects { get; } = new();

    public List<(Component Source, Component Copy)> Components { get; } = new();
}
