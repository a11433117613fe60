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

    // Every soldier fights as the arrow soldier until the classes of the other weapons exist.
    public static Type? ClassOf(string templateName) => _classes.GetValueOrDefault(templateName)
        ?? (templateName.StartsWith("Soldier", StringComparison.Ordinal) ? typeof(CharacterArrow) : null);
}
