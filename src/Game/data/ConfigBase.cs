using Engine;
using KivBaseCore;

/// <summary>A data-table service: loads its table when created, then answers lookups by position.</summary>
public abstract class ConfigBase<T, M> : SingleBehaviour<T> where T : ConfigBase<T, M>
{
    public static readonly string jsonFolderPath = TableReader.Folder;

    public string pathName = "";
    public bool isLoadSuccess;
    public bool isOnLoad;

    protected List<M> _data = new();

    protected override void Awake() => InitData();

    public virtual void InitData()
    {
        isLoadSuccess = false;
        isOnLoad = true;
        pathName = typeof(M).Name;
        var key = TableReader.KeyOf(typeof(M), jsonFolderPath);
        AssetLoadManager.LoadAssetAsync<TextAsset>(key, asset => OnLoaded(key, asset));
    }

    private void OnLoaded(string key, TextAsset? asset)
    {
        isOnLoad = false;
        // The provider has reported a file that is there but unusable; the start-up ends on it.
        if (asset is null && StartupProblems.IsReported(key)) return;
        if (asset is not null)
        {
            try
            {
                _data = TableReader.Read<M>(key, asset.Text);
            }
            catch (Exception e)
            {
                // A broken table stops the start-up with its file and place rather than playing on with no rows.
                StartupProblems.Report(e is TableException ? e.Message : $"{key}: could not be read: {e.Message}");
                return;
            }
        }
        isLoadSuccess = true;
    }

    public virtual List<M> GetAllData() => _data;

    /// <summary>The row at list position <paramref name="id"/> (a position, despite the name).</summary>
    public virtual M GetDataBuyId(int id) => _data[id];
}
