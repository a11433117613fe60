namespace Engine;

/// <summary>
/// Walks the canvases (by sorting order, then hierarchy order) and collects what they draw.
/// A canvas that sorts on its own gathers its graphics into its own layer; the layers are then joined.
/// The raycast targets are gathered on the same walk, in the same order, for the interface's hit-tests.
/// </summary>
internal sealed class DrawListBuilder
{
    private sealed class Layer
    {
        public readonly DrawList Commands = new();
        public readonly RaycastList Raycasts = new();
        public int SortingOrder;
        public int Sequence;
        public bool BesideView;
    }

    private readonly List<Layer> _spare = new();
    private readonly List<Layer> _used = new();
    private static readonly Comparison<Layer> ByOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Sequence.CompareTo(b.Sequence);

    public void Build(World world, DrawList output)
    {
        output.Clear();
        output.CanvasWidth = world.Screen.Width;
        output.CanvasHeight = world.Screen.Height;
        var raycasts = world.UI.Raycasts;
        raycasts.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.ActiveInHierarchy) Walk(root, 1f, true, null);
        }
        _used.Sort(ByOrder);
        foreach (var layer in _used)
        {
            output.AddRange(layer.Commands, layer.BesideView);
            layer.Commands.Clear();
            raycasts.AddRange(layer.Raycasts);
            layer.Raycasts.Clear();
            _spare.Add(layer);
        }
        _used.Clear();
    }

    private void Walk(GameObject go, float alpha, bool raycastable, Layer? layer)
    {
        var t = go.Transform;
        // The cached matrix: recomputed only where something moved since the last frame.
        var matrix = t.LocalToWorldMatrix;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas when canvas.IsActiveAndEnabled && canvas.SortsOnItsOwn:
                    layer = TakeLayer(canvas.SortingOrder);
                    layer.BesideView = canvas.IsRoot && canvas.DrawsBesideView;
                    break;
                case CanvasGroup group when group.IsActiveAndEnabled:
                    alpha *= group.Alpha;
                    raycastable &= group.BlocksRaycasts;
                    break;
            }
        }
        if (layer is not null)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
                g.Emit(layer.Commands, matrix, alpha);
                // Hit-tests ignore alpha: a faded-out element still takes the pointer.
                if (raycastable && g.RaycastTarget) layer.Raycasts.Add(g, matrix, g.Transform.Rect);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveInHierarchy) Walk(child, alpha, raycastable, layer);
        }
    }

    private Layer TakeLayer(int sortingOrder)
    {
        Layer layer;
        if (_spare.Count > 0)
        {
            layer = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else layer = new Layer();
        layer.SortingOrder = sortingOrder;
        layer.Sequence = _used.Count;
        _used.Add(layer);
        return layer;
    }
}
