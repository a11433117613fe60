using System.Numerics;
using Engine;

/// <summary>Positions between interface elements.</summary>
public static class UGUIUtil
{
    /// <summary><paramref name="tfIcon"/>'s world position in <paramref name="tfRoot"/>'s local coordinates.</summary>
    public static Vector3 GetUIRootPosForIcon(RectTransform tfRoot, RectTransform tfIcon) => tfRoot.InverseTransformPoint(tfIcon.Position);
}
