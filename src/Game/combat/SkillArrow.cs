using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The curved flight: the horizontal gap closes at the flight speed, the vertical one faster the steeper it
/// is, which bends the path; the arrow turns along it.
/// </summary>
public class SkillArrow : SkillBankItemBase
{
    public float speed = 900f;
    protected float _distance;
    protected Vector3 _currenPos;
    protected Vector3 _thislocalPos;
    protected Vector3 _deslocalPos;

    public override void BeginFire()
    {
        _isOnMove = true;
        StopRoutine(nameof(Fire));
        StartRoutine(nameof(Fire), Fire());
    }

    /// <summary>The flight routine, one step a frame; it hangs in the air while the game is not being played.</summary>
    public virtual IEnumerator<Wait> Fire()
    {
        while (_isOnMove)
        {
            if (!IsGameing)
            {
                yield return Wait.NextFrame;
                continue;
            }
            if (TargetGone())
            {
                OnFireEnd();
                yield break;
            }
            if (Measure())
            {
                OnFireEnd();
                PlayEffect();
                yield break;
            }
            Step(Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The flight ends without a hit when this is true.</summary>
    protected virtual bool TargetGone() => !_target.Exists();

    /// <summary>Reads this step's start and goal; true when the projectile has arrived.</summary>
    protected bool Measure()
    {
        _thislocalPos = Transform.LocalPosition;
        _deslocalPos = LocalPosOf(_target!);
        _distance = Vector3.Distance(_thislocalPos, _deslocalPos);
        return _distance <= GameManager.Instance.GameConfig.DistanceToJudgeAttack;
    }

    protected virtual void Step(float dt)
    {
        var p = _thislocalPos;
        var t = _deslocalPos;
        var x = MoveTowards(p, t, speed * dt).X;
        var y = MoveTowards(p, t, speed * 1.5f * dt * MathF.Abs(t.Y - p.Y) / _distance).Y;
        _currenPos = new Vector3(x, y, 0f);
        Transform.Rotation = LookTargetAngle(Transform, _target!.Transform.Position).Z;
        Transform.LocalPosition = _currenPos;
    }

    /// <summary>Euler angles that point the projectile's x axis at <paramref name="targetPos"/> (world positions).</summary>
    public virtual Vector3 LookTargetAngle(RectTransform self, Vector3 targetPos)
    {
        var from = self.Position;
        var angle = MathF.Atan2(targetPos.Y - from.Y, targetPos.X - from.X) * (180f / MathF.PI);
        var current = self.Rotation;
        var difference = angle - current;
        if (difference > 180f) difference -= 360f;
        return new Vector3(0f, 0f, current + difference);
    }
}
