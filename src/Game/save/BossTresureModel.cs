using System.Numerics;

namespace KivBaseCore;

/// <summary>A boss treasure chest not yet collected.</summary>
public class BossTresureModel
{
    public int level;
    public float moneyValue;
    // In the treasure controller's local space.
    public Vector3 pos;
}
