namespace Engine;

/// <summary>Keeps the cached active-in-hierarchy flags right and sends the matching notifications.</summary>
internal sealed class Hierarchy
{
    private readonly Stack<List<GameObject>> _spare = new();

    /// <summary>Recomputes the subtree of <paramref name="top"/> and notifies the components whose state changed.</summary>
    public void RefreshActive(GameObject top)
    {
        var changed = _spare.Count > 0 ? _spare.Pop() : new List<GameObject>();
        // Flags first, so that a notified component sees its whole hierarchy in its new state.
        CollectChanges(top, changed);
        foreach (var go in changed)
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (go.ActiveInHierarchy) c.HierarchyActivated();
                else c.HierarchyDeactivated();
            }
        }
        changed.Clear();
        _spare.Push(changed);
    }

    private static void CollectChanges(GameObject go, List<GameObject> changed)
    {
        var now = go.ComputeActiveInHierarchy();
        if (now == go.ActiveInHierarchy) return; // children follow their parent, so they did not change either
        go.SetActiveInHierarchyFlag(now);
        changed.Add(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectChanges(t.GetChild(i).GameObject, changed);
    }
}
