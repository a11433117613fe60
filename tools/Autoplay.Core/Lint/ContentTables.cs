/*
 * Reads a content folder's eight tables and its tuning record into typed rows when constructed.
 * The properties are filled through Table and Record, which fetch the text with TextOf and parse
 * it strictly. Every handled reading or parsing failure becomes an InvalidDataException, the one
 * type ContentLint turns into a reported problem. TextOf and FieldsOf also serve the rules that
 * look at the raw JSON.
 */
using System.Reflection;
using System.Text.Json;
using Engine;
using KivBaseCore;

namespace Autoplay;

/// <summary>
/// A content folder's tables and tuning record, read by the game's own readers in their strict mode, so that a
/// misspelt member fails and the lint sees exactly what the game sees. A file that cannot be read throws
/// <see cref="InvalidDataException"/> naming it and the cause.
/// </summary>
public sealed class ContentTables(ContentFolder folder)
{
    public static readonly string ConfigKey = AddressPathConfig.GlobaleConfig;

    /// <summary>
    /// The tables that the completeness rule walks through. A new table needs an entry here as well
    /// as a property below, or its rows go unchecked for missing fields.
    /// </summary>
    public static readonly Type[] RowTypes =
    [
        typeof(BuildingLevelBean), typeof(EnemiesDataBean), typeof(LevelBean), typeof(MoneyBean),
        typeof(Sheet1Bean), typeof(SkillDataBean), typeof(SoldierDataBean), typeof(StoneEconomyBean),
    ];

    public ContentFolder Folder => folder;

    /// <summary>
    /// The initialisers run in this order during construction, so the first unreadable file stops
    /// the rest and no half-filled object is handed out.
    /// </summary>
    public List<BuildingLevelBean> Buildings { get; } = Table<BuildingLevelBean>(folder);
    public List<EnemiesDataBean> Characters { get; } = Table<EnemiesDataBean>(folder);
    public List<LevelBean> Levels { get; } = Table<LevelBean>(folder);
    public List<MoneyBean> Money { get; } = Table<MoneyBean>(folder);
    public List<Sheet1Bean> Sheet { get; } = Table<Sheet1Bean>(folder);
    public List<SkillDataBean> Skills { get; } = Table<SkillDataBean>(folder);
    public List<SoldierDataBean> Soldiers { get; } = Table<SoldierDataBean>(folder);
    public List<StoneEconomyBean> Prices { get; } = Table<StoneEconomyBean>(folder);
    public GameConfigBean Config { get; } = Record<GameConfigBean>(folder, ConfigKey);

    public static string FileName(Type rowType) => Path.GetFileName(TableReader.KeyOf(rowType));

    public static List<T> Table<T>(ContentFolder folder)
    {
        var key = TableReader.KeyOf(typeof(T));
        try
        {
            return TableReader.Read<T>(key, TextOf(folder, key), strict: true);
        }
        catch (TableException e)
        {
            // The reader's message is passed on unchanged, unlike the tuning record's below, which
            // gets its key and position added here.
            throw new InvalidDataException(e.Message);
        }
    }

    public static T Record<T>(ContentFolder folder, string key)
    {
        try
        {
            return (T)JsonUtil.FromJsonByNet(TextOf(folder, key), typeof(T), strict: true);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{key} at {e.Path} (line {e.LineNumber + 1}): {JsonProblem.Describe(e)}");
        }
    }

    public static string TextOf(ContentFolder folder, string key)
    {
        try
        {
            // A null text means that the file is missing; an empty file is passed on and left to
            // the parser.
            return folder.ReadText(key) ?? throw new InvalidDataException($"{key}: file missing under {folder.Root}");
        }
        catch (DataFileException e)
        {
            throw new InvalidDataException($"{key}: {e.Message}");
        }
    }

    /// <summary>
    /// Public instance fields only: a row type's properties and static members are not required in
    /// the JSON.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);
}
