using System.Collections.Concurrent;
using System.Reflection;
using Engine;

/// <summary>
/// Fills a screen's marked fields ("ui_Back") with the component of the field's type on the child named after the field ("Back").
/// A field left without one is reported, unless it is marked as unused, so a renamed child shows in the log.
/// </summary>
public static class AutoLinkUtil
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PublicFields = new();

    public static void AutoLinkUIProperties<T>(T obj, string mark) where T : Component
    {
        foreach (var field in PublicFields.GetOrAdd(obj.GetType(), static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public)))
        {
            if (!field.Name.Contains(mark, StringComparison.Ordinal)) continue;
            var name = field.Name.Replace(mark, "", StringComparison.Ordinal);
            var found = GetComponentInChildrenByName(obj.GameObject, name, field.FieldType);
            if (found is not null) field.SetValue(obj, found);
            else if (!field.IsDefined(typeof(UnusedLinkAttribute)))
                Log.Warning($"{obj.GetType().Name} on {obj.GameObject.Name}: {field.Name} found no {field.FieldType.Name} on a child named \"{name}\"");
        }
    }

    private static object? GetComponentInChildrenByName(GameObject obj, string name, Type t, bool includeInactive = true)
    {
        if (!includeInactive && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name)
        {
            if (t == typeof(GameObject)) return obj;
            foreach (var c in obj.Components)
                if (t.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = GetComponentInChildrenByName(transform.GetChild(i).GameObject, name, t, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }
}
