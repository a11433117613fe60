using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// One experience orb: a curve with a random bend from the merge to its spawner's origin, on real time so that
/// it lands while the game stands still; its landing brings the merge's experience to the building.
/// </summary>
public sealed class ExpItem : BaseBehaviour
{
    public ExpManager? mParent;

    private Vector3 _p0;
    private Vector3 _p1;
    private Action<float>? _move;
    private Action? _land;

    public void BeginToFly()
    {
        GameObject.SetActive(true);
        _p0 = Transform.LocalPosition;
        var a = RandomUtil.RandomFromRange(-150, 150);
        var b = RandomUtil.RandomFromRange(-50, 300);
        _p1 = _p0 + new Vector3(a, b, 0f);
        World.Tweens.Value(0f, 1f, mParent?.mflyTime ?? ExpManager.DefaultFlyTime, _move ??= Move, this).SetRealTime().OnComplete(_land ??= Land);
    }

    // The quadratic curve from the start, pulled towards the bend, to the origin (whose term is zero).
    private void Move(float t)
    {
        var u = 1f - t;
        Transform.LocalPosition = u * u * _p0 + 2f * u * t * _p1;
    }

    private void Land()
    {
        var building = GameManager.Instance.mCurrentBuilding;
        if (building.Exists()) building.OnMergeAniEnd();
        GameObject.SetActive(false);
        mParent?.OnItemHidden(this);
    }
}
