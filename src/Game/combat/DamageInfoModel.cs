using KivBaseCore;

/// <summary>
/// One hit: who strikes whom with which skill, and how hard. The amount and the critical flag are settled
/// when the record is filled, never when it lands.
/// </summary>
public sealed class DamageInfoModel
{
    /// <summary>A whole number of at least 1 once computed; -1 while the record lies in the pool.</summary>
    public float Damage = -1f;
    public bool isCritical;
    public bool isHitItem;
    public bool _isSecondDamage;
    public CharacterBase? mHitFrom;
    private SkillDataBean? _skillInfo;
    public CharacterBase? mDes;
    public float _rate = 1f;

    public DamageInfoModel(CharacterBase? hitFrom, CharacterBase? des, SkillDataBean? skillLdModel = null, bool isSecond = false, float rate = 1f) =>
        InitWith(hitFrom, des, skillLdModel, isSecond, rate);

    public SkillDataBean? skillInfo => _skillInfo;

    public void InitWith(CharacterBase? hitFrom, CharacterBase? des, SkillDataBean? skillLdModel = null, bool isSecond = false, float rate = 1f)
    {
        mHitFrom = hitFrom;
        mDes = des;
        _skillInfo = skillLdModel;
        _isSecondDamage = isSecond;
        _rate = rate;
        Calculate();
    }

    public void ClearDamageInfo()
    {
        isCritical = false;
        isHitItem = false;
        Damage = -1f;
        _isSecondDamage = false;
    }

    private void Calculate()
    {
        if (isHitItem) return;
        isCritical = false;
        var info = mHitFrom?.mInfo;
        var b = Strength(info, _skillInfo, LevelMultiplier(mHitFrom));
        if (_isSecondDamage) b *= (_skillInfo?.fire_damage_rate ?? 0f) * _rate;
        Damage = MathF.Truncate(b);
        // No number is drawn for a character that never strikes critically.
        if (info is not null && info.criticalRate > 0f && RandomUtil.RandomFromRange(0f, 1f) < info.criticalRate)
        {
            isCritical = true;
            Damage = MathF.Truncate(b * info.criticalDamage);
        }
        if (Damage <= 0f) Damage = 1f;
    }

    /// <summary>A blow's strength before any critical and its truncation: attack base x skill factor x level multiplier.</summary>
    public static float Strength(EnemiesDataBean? attacker, SkillDataBean? skill, float multiplier) =>
        (attacker?.attackBase ?? 0f) * (skill?.damage_rate ?? 0f) * multiplier;

    /// <summary>The damage of a plain (not critical, not secondary) hit of that strength.</summary>
    public static float PlainDamage(float strength) => MathF.Max(1f, MathF.Truncate(strength));

    /// <summary>The attack factor of a soldier or hero of merge level <paramref name="level"/>.</summary>
    public static float SoldierMultiplier(int level) =>
        DamageRows.Row(SoldierDataManager.Instance.GetAllData(), level - 1, "SoldierData")?.attack_rate ?? 1f;

    /// <summary>Soldiers grow with their merge level, everyone else with the level being played.</summary>
    private static float LevelMultiplier(CharacterBase? attacker)
    {
        if (attacker is null) return 1f;
        if (attacker.mCurrentType is CharacterType.Soldier or CharacterType.Hero) return SoldierMultiplier(attacker.mLevel);
        var level = GameManager.Instance.mLevelBean?.id ?? 1;
        return DamageRows.Row(LevelManager.Instance.GetAllData(), level - 1, "Level")?.ATTRate ?? 1f;
    }
}
