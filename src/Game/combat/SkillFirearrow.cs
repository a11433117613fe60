using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>A fire arrow: flies like an arrow, strikes, then burns an area that hurts every enemy in it at intervals.</summary>
public sealed class SkillFirearrow : SkillArrow
{
    public BoxCollider2D? mRange;
    public RectTransform? mArrow;
    public RectTransform? mEffect;
    public CharacterBase? mHitFrom;
    private SkillDataBean? _skillData;
    private float _currentTime;
    private readonly List<BoxCollider2D> _arounds = new();

    public override IEnumerator<Wait> Fire()
    {
        mHitFrom = _from;
        _skillData = _damageInfo?.skillInfo;
        var launch = _damageInfo;
        mArrow?.GameObject.SetActive(true);
        mEffect?.GameObject.SetActive(false);
        while (_isOnMove)
        {
            if (!IsGameing)
            {
                yield return Wait.NextFrame;
                continue;
            }
            if (!_target.Exists())
            {
                OnFireEnd();
                yield break;
            }
            if (Measure())
            {
                _damageInfo = null;
                if (launch is not null) _target.Attacked(launch);
                PlayEffect();
                StartRoutine(nameof(Burn), Burn());
                yield break;
            }
            Step(Time.DeltaTime);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> Burn()
    {
        mArrow?.GameObject.SetActive(false);
        mEffect?.GameObject.SetActive(true);
        Transform.Rotation = 0f;
        KivEffictManager.instance.PlayEff(mEffect?.GameObject);
        _currentTime = 0f;
        var skill = _skillData;
        var level = CurrentLevel;
        while (true)
        {
            // The fire belongs to the level it was lit in: left over, it would burn the next level's enemies as they walk in.
            if (CurrentLevel != level)
            {
                OnFireEnd();
                yield break;
            }
            if (!IsGameing)
            {
                yield return Wait.NextFrame;
                continue;
            }
            if (skill is null || _currentTime > skill.duration)
            {
                OnFireEnd();
                yield break;
            }
            HurtTheArea(skill);
            yield return Wait.ForSeconds(skill.damage_dur);
            _currentTime += skill.damage_dur;
        }
    }

    private static LevelBase? CurrentLevel => UIManager.Instance.mMain?.CurrentLevel;

    private void HurtTheArea(SkillDataBean skill)
    {
        var size = mRange is null ? Vector2.Zero : mRange.Bounds.Size;
        var centre = Transform.Position;
        World.Physics2D.OverlapBox(new Vector2(centre.X, centre.Y), size, LayerTable.MaskOf(LayerInfo.Beattack), _arounds);
        foreach (var collider in _arounds)
        {
            var character = collider.Transform.Parent?.GameObject.GetComponent<CharacterBase>();
            if (character is null || !character.isCanBecomeTarget) continue;
            // Burning hits are made apart from the pool and join it once shown.
            var tick = new DamageInfoModel(mHitFrom, character, skill, true, 1f);
            character.AttackedBefore(tick);
            character.Attacked(tick);
            PlayEffect();
        }
        _arounds.Clear();
    }

    /// <summary>Never a hit here: the arrow strikes on arrival, the fire by its ticks. A record that never landed goes back.</summary>
    public override void OnFireEnd()
    {
        StopAllRoutines();
        PutBack();
    }
}
