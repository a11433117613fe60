namespace Engine;

/// <summary>Instantiates a copy of an object hierarchy, the way a template is instantiated.</summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, RectTransform? parent, bool worldPositionStays) =>
        Copy(original, parent, worldPositionStays, new ObjectCopyRecord(), activeSelf: original.ActiveSelf);

    /// <summary>
    /// Copies <paramref name="original"/> under <paramref name="parent"/> with <paramref name="activeSelf"/> as the copy's own
    /// active flag, filling <paramref name="record"/> with the pairs it made.
    /// </summary>
    public static GameObject Copy(GameObject original, RectTransform? parent, bool worldPositionStays, ObjectCopyRecord record, bool activeSelf)
    {
        var world = original.World;
        // The shell is built under the inactive staging object, so no notification runs until it is complete.
        var copy = CreateShell(original, world.CopyStaging, record);
        foreach (var (source, target) in record.Components) source.CopyTo(target, record.Context);
        copy.Name = original.Name + "(Clone)";
        copy.SetActiveSelfSilently(activeSelf);
        // Leaving the staging object activates the copy: its components are created here, inside the call.
        // A copy made while a template is being built goes where new objects go then, so it stays inert too.
        copy.Transform.SetParent(parent ?? world.DefaultParentForNewObjects, worldPositionStays);
        return copy;
    }

    public static Component CopyComponentOwner(Component original, RectTransform? parent)
    {
        var copy = Copy(original.GameObject, parent, false);
        var components = original.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] == original) return copy.Components[i];
        throw new InvalidOperationException($"{original.GetType().Name} is not on its object");
    }

    private static GameObject CreateShell(GameObject source, RectTransform parent, ObjectCopyRecord record)
    {
        var copy = new GameObject(source.World, source.Name, parent) { Layer = source.Layer };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        record.Context.Add(source, copy);
        record.Context.Add(source.Transform, copy.Transform);
        record.Objects.Add((source, copy));
        record.Components.Add((source.Transform, copy.Transform));
        foreach (var component in source.Components)
        {
            if (component is RectTransform || component.IsDestroyed) continue;
            var c = copy.AddComponent(component.GetType());
            record.Context.Add(component, c);
            record.Components.Add((component, c));
        }
        var t = source.Transform;
        for (var i = 0; i < t.ChildCount; i++) CreateShell(t.GetChild(i).GameObject, copy.Transform, record);
        return copy;
    }
}
