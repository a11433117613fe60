namespace Engine;

internal static class UIInteraction
{
    /// <summary>False when a live canvas group on the object or above it is not interactable.</summary>
    public static bool GroupsAllow(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Interactable: false, IsActiveAndEnabled: true }) return false;
        }
        return true;
    }
}
