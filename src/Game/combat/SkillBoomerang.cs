using Engine;
using KivBaseCore;

/// <summary>A boomerang: flies straight at its target, strikes on arrival, and flies home to its thrower.</summary>
public sealed class SkillBoomerang : SkillArrow
{
    public float mBackSpeed = 900f;
    private bool _back;

    public bool IsBack => _back;

    public override IEnumerator<Wait> Fire()
    {
        _back = false;
        var launch = _damageInfo;
        while (_isOnMove)
        {
            if (!IsGameing)
            {
                yield return Wait.NextFrame;
                continue;
            }
            var goal = _back ? _from : _target;
            if (!goal.Exists())
            {
                OnFireEnd();
                yield break;
            }
            var at = Transform.LocalPosition;
            var to = LocalPosOf(goal);
            _distance = System.Numerics.Vector3.Distance(at, to);
            if (_distance <= GameManager.Instance.GameConfig.DistanceToJudgeAttack)
            {
                if (_back)
                {
                    OnFireEnd();
                    yield break;
                }
                _back = true;
                _damageInfo = null;
                if (launch is not null) goal.Attacked(launch);
                PlayEffect();
            }
            else Transform.LocalPosition = MoveTowards(at, to, (_back ? mBackSpeed : speed) * Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Never a hit here: the boomerang strikes on its way out. A record that never landed goes back.</summary>
    public override void OnFireEnd()
    {
        _back = false;
        PutBack();
    }
}
