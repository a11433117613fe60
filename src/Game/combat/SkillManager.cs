using Engine;
using KivBaseCore;

/// <summary>A character's skill set: one skill per row, and the queue of those ready to strike, oldest first.</summary>
public sealed class SkillManager : BaseBehaviour
{
    public List<SkillBase> mSkillItems = new();
    public CharacterBase? mParent;

    private List<SkillDataBean> _skillData = new();
    private readonly Queue<SkillBase> _canUseSkills = new();

    public int ReadyCount => _canUseSkills.Count;

    // The skill objects went with the rest of what was made at run time; the next owner makes its own.
    protected override void ResetForReuse()
    {
        _skillData = [];
        _canUseSkills.Clear();
    }

    public bool CheckCanUseSkill() => _canUseSkills.Count > 0;

    /// <summary>Makes a skill object for every row not made before (a row listed twice gives two skills).</summary>
    public void InitDataSource(List<SkillDataBean> data, CharacterBase parent)
    {
        mParent = parent;
        foreach (var row in data)
        {
            if (_skillData.Contains(row)) continue;
            var child = new GameObject(World, row.name, Transform);
            child.Transform.SetAsLastSibling();
            var skill = child.AddComponent<SkillBase>();
            skill.Init(row, mParent);
            mSkillItems.Add(skill);
        }
        _skillData = data;
    }

    public SkillBase? GetFreeSkill() => _canUseSkills.Count > 0 ? _canUseSkills.Peek() : null;

    /// <summary>
    /// Strikes <paramref name="des"/> with the oldest ready skill: the record is settled now and the target's
    /// predicted health drops at once, so that others stop choosing a target whose pending hits kill it.
    /// </summary>
    public SkillBase? BenginAttack(CharacterBase hitFrom, CharacterBase des)
    {
        if (_canUseSkills.Count == 0) return null;
        var skill = _canUseSkills.Dequeue();
        var record = DamageManager.instance.GetDamageItem(hitFrom, des, skill.mskillInfo);
        if (des.mCurrentType != CharacterType.Building) des.AttackedBefore(record);
        skill.Attack(record);
        return skill;
    }

    public void OnSkillCanAttack(SkillBase skill) => _canUseSkills.Enqueue(skill);
}
