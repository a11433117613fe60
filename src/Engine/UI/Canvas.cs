namespace Engine;

/// <summary>
/// A drawing surface with its own sorting order. A root canvas covers the screen (1080 units wide,
/// as tall as the view); a nested one with <see cref="OverrideSorting"/> draws in its own turn.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder;
    public bool OverrideSorting;

    /// <summary>A root canvas whose graphics may reach past the view into the screen's side room; others are cut at the view's edge.</summary>
    public bool DrawsBesideView;

    public bool IsRoot => Transform.Parent is null;

    /// <summary>Draws in its own turn rather than inside the canvas above it.</summary>
    internal bool SortsOnItsOwn => IsRoot || OverrideSorting;

    protected override void Awake() => FitScreen();

    /// <summary>The root canvas rule: reference 1080 x 1920, matching the width.</summary>
    internal void FitScreen()
    {
        if (!IsRoot) return;
        var t = Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        t.SizeDelta = new System.Numerics.Vector2(World.Screen.Width, World.Screen.Height);
        t.LocalPosition = System.Numerics.Vector3.Zero;
    }
}
