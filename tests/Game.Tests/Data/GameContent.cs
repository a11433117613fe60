using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Tests.Data;

/// <summary>The shipped tables and tuning record, read strictly so that a misspelt member fails.</summary>
internal sealed class GameContent
{
    public const string TableFolder = "Assets/UIKit/Res/JsonText";
    public const string ConfigKey = "Assets/UIKit/Res/ScriptableObjects/GameConfigBean.asset";

    public static readonly JsonSerializerOptions Strict = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly Lazy<GameContent> _shipped = new(() => new GameContent());

    public static GameContent Shipped => _shipped.Value;

    public List<BuildingLevelBean> Buildings { get; } = Table<BuildingLevelBean>();
    public List<EnemiesDataBean> Characters { get; } = Table<EnemiesDataBean>();
    public List<LevelBean> Levels { get; } = Table<LevelBean>();
    public List<MoneyBean> Money { get; } = Table<MoneyBean>();
    public List<Sheet1Bean> Sheet { get; } = Table<Sheet1Bean>();
    public List<SkillDataBean> Skills { get; } = Table<SkillDataBean>();
    public List<SoldierDataBean> Soldiers { get; } = Table<SoldierDataBean>();
    public List<StoneEconomyBean> Prices { get; } = Table<StoneEconomyBean>();
    public GameConfigBean Config { get; } = Load<GameConfigBean>(ConfigKey);

    // Same key rule as the game: the row class name without "Bean".
    public static string TableKey(Type rowType) => TableFolder + "/" + rowType.Name.Replace("Bean", "") + ".txt";

    public static string FileName(Type rowType) => Path.GetFileName(TableKey(rowType));

    public static string PathOf(string key) => Path.Combine(AppContext.BaseDirectory, "content", key);

    public static List<T> Table<T>() => Load<List<T>>(TableKey(typeof(T)));

    public static T Load<T>(string key) => (T)Load(key, typeof(T));

    public static object Load(string key, Type type)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            throw new Xunit.Sdk.XunitException($"{key}: file missing at {path}");
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), type, Strict)
                ?? throw new Xunit.Sdk.XunitException($"{key}: holds null");
        }
        catch (JsonException e)
        {
            // Path names the row, e.g. $[20].criticalRat.
            throw new Xunit.Sdk.XunitException($"{key} at {e.Path} (line {e.LineNumber + 1}): {e.Message}");
        }
    }

    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
