using System.Numerics;
using Engine;

/// <summary>Whether a click at a button's middle would reach it, or land on something drawn over it (a dialog, a cover).</summary>
public static class ClickReach
{
    /// <summary>The button's middle in world units.</summary>
    public static Vector2 Centre(Button button) => button.Transform.LocalToWorld(button.Transform.Rect.Center);

    public static bool Reaches(World world, Button button)
    {
        for (var t = world.UI.Raycast(world.UI.WorldToScreen(Centre(button)))?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == button.GameObject) return true;
        return false;
    }
}
