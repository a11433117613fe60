namespace Engine;

/// <summary>Base of everything that lives in the world and can be destroyed.</summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once the end-of-frame destruction has removed it.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True for <paramref name="root"/> itself, an object under it, or a component on one of those.</summary>
    internal bool IsUnder(GameObject root)
    {
        var go = this switch
        {
            GameObject g => g,
            Component c when !c.IsDestroyed => c.GameObject,
            _ => null,
        };
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
