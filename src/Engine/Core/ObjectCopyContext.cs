namespace Engine;

/// <summary>Maps originals to their copies while an object hierarchy is copied.</summary>
public sealed class ObjectCopyContext
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> if it is inside the copied hierarchy, else the original itself.</summary>
    public EngineObject? Remap(EngineObject? original) =>
        original is not null && _map.TryGetValue(original, out var copy) ? copy : original;
}
