/// <summary>Serves the character table: soldiers, enemies and bosses.</summary>
public sealed class EnemiesDataManager : ConfigBase<EnemiesDataManager, EnemiesDataBean>
{
    /// <summary>The first row with this id, or null.</summary>
    public EnemiesDataBean? GetDataWithId(int id) => _data.Find(row => row.id == id);
}
