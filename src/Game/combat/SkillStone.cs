using System.Numerics;

/// <summary>A stone: faces its target and flies at it in a straight line.</summary>
public sealed class SkillStone : SkillArrow
{
    protected override void Step(float dt)
    {
        Transform.Rotation = LookTargetAngle(Transform, _target!.Transform.Position).Z;
        _currenPos = MoveTowards(_thislocalPos, _deslocalPos, speed * dt);
        Transform.LocalPosition = _currenPos;
    }
}
