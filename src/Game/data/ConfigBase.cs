using System.Text.Json;
using Engine;
using KivBaseCore;

/// <summary>A data-table service: loads its table when created, then answers lookups by position.</summary>
public abstract class ConfigBase<T, M> : SingleBehaviour<T> where T : ConfigBase<T, M>
{
    public static string jsonFolderPath = "Assets/UIKit/Res/JsonText";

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
        var key = jsonFolderPath + "/" + pathName.Replace("Bean", "") + ".txt";
        AssetLoadManager.LoadAssetAsync<TextAsset>(key, asset => OnLoaded(key, asset));
    }

    private void OnLoaded(string key, TextAsset? asset)
    {
        isOnLoad = false;
        if (asset is not null)
        {
            try
            {
                _data = JsonUtil.FromJsonByNet<List<M>>(asset.Text);
            }
            catch (JsonException e)
            {
                // A broken table stops the start-up with its file and position rather than playing on with no rows.
                StartupProblems.Report($"{key}: not a valid list of {typeof(M).Name} at line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1}: {JsonProblem.Describe(e)}");
                return;
            }
        }
        isLoadSuccess = true;
    }

    public virtual List<M> GetAllData() => _data;

    /// <summary>The row at list position <paramref name="id"/> (a position, despite the name).</summary>
    public virtual M GetDataBuyId(int id) => _data[id];
}
