/*
 * Reads the shipped JSON tables and the tuning record from the content folder beside the test
 * binaries and turns read errors into xunit failures. Shipped holds one shared copy for the lint
 * tests, so they must not change its rows. Table and Record find the file through its key, take
 * the text from TextOf and parse it strictly.
 */
using System.Reflection;
using System.Text.Json;
using KivBaseCore;

namespace Game.Tests.Data;

/// <summary>
/// The shipped tables and tuning record, read by the game's own readers in their strict mode, so that a
/// misspelt member fails and the lint sees exactly what the game sees.
/// </summary>
internal sealed class GameContent
{
    public static readonly string ConfigKey = AddressPathConfig.GlobaleConfig;

    /// <summary>
    /// Nothing is read until Shipped is first used. Lazy also keeps an exception from the factory,
    /// so one broken table fails each test that uses Shipped with the same message.
    /// </summary>
    private static readonly Lazy<GameContent> _shipped = new(() => new GameContent());

    public static GameContent Shipped => _shipped.Value;

    /// <summary>
    /// The initializers run from top to bottom, and the first unreadable table ends construction,
    /// so problems in later ones stay unreported until it is mended.
    /// </summary>
    public List<BuildingLevelBean> Buildings { get; } = Table<BuildingLevelBean>();
    public List<EnemiesDataBean> Characters { get; } = Table<EnemiesDataBean>();
    public List<LevelBean> Levels { get; } = Table<LevelBean>();
    public List<MoneyBean> Money { get; } = Table<MoneyBean>();
    public List<Sheet1Bean> Sheet { get; } = Table<Sheet1Bean>();
    public List<SkillDataBean> Skills { get; } = Table<SkillDataBean>();
    public List<SoldierDataBean> Soldiers { get; } = Table<SoldierDataBean>();
    public List<StoneEconomyBean> Prices { get; } = Table<StoneEconomyBean>();
    public GameConfigBean Config { get; } = Record<GameConfigBean>(ConfigKey);

    public static string FileName(Type rowType) => Path.GetFileName(TableReader.KeyOf(rowType));

    public static string PathOf(string key) => Path.Combine(AppContext.BaseDirectory, "content", key);

    public static List<T> Table<T>()
    {
        var key = TableReader.KeyOf(typeof(T));
        try
        {
            return TableReader.Read<T>(key, TextOf(key), strict: true);
        }
        catch (TableException e)
        {
            throw new Xunit.Sdk.XunitException(e.Message);
        }
    }

    /// <summary>The rows of the table of <paramref name="rowType"/>, for checks that go over every table.</summary>
    public static System.Collections.IList Table(Type rowType) =>
        (System.Collections.IList)typeof(GameContent).GetMethod(nameof(Table), 1, Type.EmptyTypes)!
            .MakeGenericMethod(rowType).Invoke(null, null)!;

    public static T Record<T>(string key)
    {
        try
        {
            return (T)JsonUtil.FromJsonByNet(TextOf(key), typeof(T), strict: true);
        }
        catch (JsonException e)
        {
            throw new Xunit.Sdk.XunitException($"{key} at {e.Path} (line {e.LineNumber + 1}): {JsonProblem.Describe(e)}");
        }
    }

    /// <summary>
    /// A missing file is a failure here, whereas the running game loads a missing table as an empty
    /// one.
    /// </summary>
    public static string TextOf(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            throw new Xunit.Sdk.XunitException($"{key}: file missing at {path}");
        return File.ReadAllText(path);
    }

    /// <summary>
    /// Public instance fields only; properties and static members are left out.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
