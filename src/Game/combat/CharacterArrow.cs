using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The behaviour of every soldier, enemy and boss. Enemies walk left until their range touches the building,
/// then strike it whenever a skill is ready and the last attack animation is over. Soldiers on the building
/// strike the first live enemy in their range whenever a skill is ready, and keep it while it can still be one.
/// </summary>
public class CharacterArrow : CharacterBase
{
    public RectTransform? mYanEffect;
    protected bool _isCanMove;
    protected readonly List<BoxCollider2D> _arounds = new();
    protected int _idx = -1;
    protected CharacterBase? _currentAttack;
    // The target's life when it was chosen: a dead enemy back from the pool in a later level is not the one chosen.
    private int _currentAttackLife;

    public bool IsCanMove => _isCanMove;

    public CharacterBase? CurrentTarget => _currentAttack;

    private bool IsFoe => mCurrentType is CharacterType.Enemy or CharacterType.Boss;

    protected override void ResetForReuse()
    {
        base.ResetForReuse();
        _isCanMove = false;
        _arounds.Clear();
        _idx = -1;
        _currentAttack = null;
    }

    public override void InitData()
    {
        base.InitData();
        _isCanMove = IsFoe;
        // The side decides what the range meets: enemies and bosses meet the building.
        if (mCurrentType == CharacterType.Enemy) GameObject.Layer = LayerInfo.Enemies;
        else if (mCurrentType == CharacterType.Boss) GameObject.Layer = LayerInfo.Boss;
    }

    protected override void Start()
    {
        base.Start();
        if (IsFoe) PlayWalkAnimation();
        else PlayIdleAnimation();
    }

    protected override void Update()
    {
        if (GameManager.Instance.currentGameType != GameType.Gameing) return;
        if (health <= 0f && IsFoe && CurrentAnimationName != SkeletonAnimationMager.SkeletonDeathName)
        {
            PlayDeadAnimation();
            return;
        }
        if (_isCanMove && mInfo is not null && health > 0f)
        {
            // Along its own left, in world units a second.
            var step = mInfo.speed * Time.DeltaTime;
            var turn = Transform.WorldRotation * (MathF.PI / 180f);
            Transform.Position += new Vector3(-MathF.Cos(turn) * step, -MathF.Sin(turn) * step, 0f);
        }
    }

    public override void BeginAttack()
    {
        mYanEffect?.GameObject.SetActive(false);
        _isOnAttack = true;
        StopRoutine(nameof(CheckAttack));
        StartRoutine(nameof(CheckAttack), CheckAttack());
    }

    public override void Dead()
    {
        mYanEffect?.GameObject.SetActive(false);
        base.Dead();
    }

    public override void OnTriggerItemEnter(BoxCollider2D other) => OnRangeMet(other);

    public override void OnTriggerItemStay(BoxCollider2D other) => OnRangeMet(other);

    private void OnRangeMet(BoxCollider2D other)
    {
        if (_isOnAttack) return;
        var layer = other.GameObject.Layer;
        if (IsFoe && layer == LayerInfo.Building)
        {
            _isCanMove = false;
            BeginAttack();
        }
        else if (mCurrentType is CharacterType.Soldier or CharacterType.Hero && layer == LayerInfo.Beattack) BeginAttack();
    }

    private IEnumerator<Wait> CheckAttack()
    {
        while (true)
        {
            if (GameManager.Instance.currentGameType != GameType.Gameing)
            {
                yield return Wait.NextFrame;
                continue;
            }
            // A dead enemy's loop stands here until the enemy is put away.
            while (IsFoe && health <= 0f) yield return Wait.NextFrame;
            _idx = -1;
            if (IsFoe)
            {
                while (IsBusyStriking()) yield return Wait.NextFrame;
                StrikeTheBuilding();
            }
            else StrikeAnEnemy();
            yield return Wait.NextFrame;
        }
    }

    private bool IsBusyStriking() =>
        CurrentAnimationName is SkeletonAnimationMager.SkeletonAttackName or SkeletonAnimationMager.SkeletonSuperAttackName;

    private void StrikeAnEnemy()
    {
        var skills = mSkillManager;
        if (skills is null) return;
        // A kept target is not tested against the range again: it is followed while it can still be one.
        if (_currentAttack.Exists() && _currentAttack.GameObject.Life == _currentAttackLife && _currentAttack.isCanBecomeTarget
            && _currentAttack.GameObject.ActiveInHierarchy)
        {
            if (skills.CheckCanUseSkill()) PlayAttackAnimation(skills.BenginAttack(this, _currentAttack)!.mskillInfo.animation_speed);
            return;
        }
        Query(LayerInfo.Beattack);
        if (_arounds.Count == 0 || !skills.CheckCanUseSkill()) return;
        for (var i = 0; i < _arounds.Count; i++)
        {
            var enemy = _arounds[i].Transform.Parent?.GameObject.GetComponent<CharacterBase>();
            if (enemy is null || !enemy.isCanBecomeTarget) continue;
            _idx = i;
            _currentAttack = enemy;
            _currentAttackLife = enemy.GameObject.Life;
            PlayAttackAnimation(skills.BenginAttack(this, enemy)!.mskillInfo.animation_speed);
            return;
        }
    }

    private void StrikeTheBuilding()
    {
        var skills = mSkillManager;
        if (skills is null) return;
        Query(LayerInfo.Building);
        if (_arounds.Count == 0 || !skills.CheckCanUseSkill()) return;
        for (var i = 0; i < _arounds.Count; i++)
        {
            var building = _arounds[i].GameObject.GetComponent<CharacterBase>();
            if (building is null || building.isDeaded) continue;
            _idx = i;
            var skill = skills.BenginAttack(this, building)!.mskillInfo;
            if (skill.isSuper == 1) PlaySuperAttackAniamtion(skill.animation_speed);
            else PlayAttackAnimation(skill.animation_speed);
            return;
        }
    }

    /// <summary>The colliders of <paramref name="layer"/> in a box of the range's size centred on this character, not turned.</summary>
    private void Query(int layer)
    {
        var size = mAttactRange is null ? Vector2.Zero : mAttactRange.Bounds.Size;
        var at = Transform.Position;
        World.Physics2D.OverlapBox(new Vector2(at.X, at.Y), size, LayerTable.MaskOf(layer), _arounds);
    }
}
