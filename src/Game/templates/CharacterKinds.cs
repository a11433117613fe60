/// <summary>The behaviour class each character template carries, by template name.</summary>
public static class CharacterKinds
{
    private static readonly Dictionary<string, Type> _classes = new(StringComparer.Ordinal)
    {
        ["EnemyNormal"] = typeof(EnemyNormal),
        ["EnemyArrow"] = typeof(EnemyArrow),
        ["EnemySpear"] = typeof(EnemySpear),
        ["EnemyHammer"] = typeof(EnemyHammer),
        ["EnemyPig"] = typeof(EnemyPig),
        ["EnemyPighammer"] = typeof(EnemyPighammer),
        ["EnemyWolf"] = typeof(EnemyWolf),
        ["EnemyWolfespear"] = typeof(EnemyWolfespear),
        ["EnemyTiger"] = typeof(EnemyTiger),
        ["EnemyTigerspear"] = typeof(EnemyTigerspear),
        ["EnemyElephant"] = typeof(EnemyElephant),
        ["EnemyElepharrow"] = typeof(EnemyElepharrow),
        ["EnemyElephspear"] = typeof(EnemyElephspear),
        ["EnemyHead"] = typeof(EnemyHead),
        // Bosses are enemy kinds with the boss type on their template.
        ["Ironjaw"] = typeof(EnemyHammer),
        ["Grimtusk"] = typeof(EnemyPig),
        ["Fangmaw"] = typeof(EnemyWolf),
        ["Stripeclaw"] = typeof(EnemyTigerspear),
        ["Dreadtrunk"] = typeof(EnemyElephant),
    };

    // Soldiers are named after their weapon and rank ("SoldierAxe2"): the weapon picks the class.
    private static readonly (string Weapon, Type Class)[] _soldiers =
    [
        ("Arrow", typeof(CharacterArrow)), ("Stone", typeof(CharacterStone)), ("Spear", typeof(CharacterSpear)),
        ("Axe", typeof(CharacterAxe)), ("Boomerang", typeof(CharacterBoomerang)), ("Trifarrow", typeof(CharacterTrifarrow)),
        ("Firearrow", typeof(CharacterFirearrow)),
    ];

    public static Type? ClassOf(string templateName)
    {
        if (_classes.TryGetValue(templateName, out var known)) return known;
        if (!templateName.StartsWith("Soldier", StringComparison.Ordinal)) return null;
        var weapon = templateName.AsSpan("Soldier".Length).TrimEnd("0123456789");
        foreach (var (name, type) in _soldiers)
            if (weapon.SequenceEqual(name)) return type;
        return null;
    }
}
