namespace Engine;

/// <summary>Instantiates a copy of an object hierarchy, the way a template is instantiated.</summary>
internal static class ObjectCopier
{
    public static GameObject Copy(GameObject original, RectTransform? parent, bool worldPositionStays)
    {
        var world = original.World;
        var context = new ObjectCopyContext();
        var pairs = new List<(Component Source, Component Copy)>();
        // The shell is built under the inactive staging object, so no notification runs until it is complete.
        var copy = CreateShell(original, world.CopyStaging, context, pairs);
        foreach (var (source, target) in pairs) source.CopyTo(target, context);
        copy.Name = original.Name + "(Clone)";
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

    private static GameObject CreateShell(GameObject source, RectTransform parent, ObjectCopyContext context,
        List<(Component, Component)> pairs)
    {
        var copy = new GameObject(source.World, source.Name, parent) { Layer = source.Layer };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        context.Add(source, copy);
        context.Add(source.Transform, copy.Transform);
        pairs.Add((source.Transform, copy.Transform));
        foreach (var component in source.Components)
        {
            if (component is RectTransform || component.IsDestroyed) continue;
            var c = copy.AddComponent(component.GetType());
            context.Add(component, c);
            pairs.Add((component, c));
        }
        var t = source.Transform;
        for (var i = 0; i < t.ChildCount; i++) CreateShell(t.GetChild(i).GameObject, copy.Transform, context, pairs);
        return copy;
    }
}
