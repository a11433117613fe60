using Engine;
using KivBaseCore;

/// <summary>
/// The projectile bank: one template per skill name, loaded at start-up, and pooled copies of them handed
/// out by skill name. It sits at the main screen's origin, so a projectile's local position is a position
/// in the main screen's space.
/// </summary>
public sealed class SkillsBankManager : SingleBehaviour<SkillsBankManager>, BufferPoolDelegate
{
    public bool isLoadEnd;
    private int _count;
    private int _totalCount;
    private readonly Dictionary<string, SkillBankItemBase> _defaultItems = new();
    private readonly HashSet<string> _reportedMissing = new();

    // The request being served: the pool answers inside the call, so one pair of cached callbacks serves all.
    private Action<SkillBankItemBase?>? _request;
    private SkillDataBean? _requestInfo;
    private bool _gotPooled;
    private Action<GameObject>? _onPooled;
    private Action<GameObject?>? _onCreated;

    public int TotalCount => _totalCount;

    /// <summary>Puts the bank at the main screen's origin with unit scale.</summary>
    public void InitParent()
    {
        var main = UIManager.Instance.mMain;
        if (main is null) return;
        Transform.SetParent(main.Transform, worldPositionStays: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>Loads the template of every distinct skill name of the skill table.</summary>
    public void InitSkills()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in SkillDataManager.Instance.GetAllData())
        {
            if (string.IsNullOrEmpty(row.name) || !seen.Add(row.name)) continue;
            _totalCount++;
            var key = AddressPathConfig.SkillPath + row.name + ".prefab";
            AssetLoadManager.LoadInstanceAndInit<SkillBankItemBase>(key, item => LoadSkillEnd(key, item));
        }
        if (_totalCount == 0) isLoadEnd = true;
    }

    private void LoadSkillEnd(string key, SkillBankItemBase? item)
    {
        // A template that fails still counts, so that the start-up does not wait for it for ever.
        _count++;
        if (item is null) Log.Error($"{key}: projectile template missing or broken; attacks with this skill are cancelled");
        else
        {
            item.GameObject.SetActive(false);
            item.Transform.SetParent(Transform, worldPositionStays: false);
            item.GameObject.Name = item.GameObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            _defaultItems[item.GameObject.Name] = item;
        }
        if (_count == _totalCount) isLoadEnd = true;
    }

    /// <summary>Hands a free projectile of skill <paramref name="info"/> to <paramref name="callBack"/>; null when the skill has no template.</summary>
    public void GetFreeItem(SkillDataBean info, Action<SkillBankItemBase?> callBack)
    {
        _onPooled ??= OnPooled;
        _onCreated ??= OnCreated;
        var (outerRequest, outerInfo) = (_request, _requestInfo);
        _request = callBack;
        _requestInfo = info;
        try
        {
            while (true)
            {
                _gotPooled = false;
                BufferPool.instance.GetItem(info.name, _onPooled, null);
                if (!_gotPooled)
                {
                    BufferPool.instance.CreatItem(this, info.name, _onCreated);
                    return;
                }
                if (_request is null) return;
            }
        }
        finally
        {
            (_request, _requestInfo) = (outerRequest, outerInfo);
        }
    }

    private void OnPooled(GameObject go)
    {
        _gotPooled = true;
        // The pool is shared by every world of the process: an object of another world is not this bank's.
        var item = go.Exists() && go.World == World ? go.GetComponent<SkillBankItemBase>() : null;
        // An object put back more than once comes out again while in use: skip it and ask again.
        if (item is null || item.isOnUse) return;
        Deliver(item);
    }

    private void OnCreated(GameObject? go)
    {
        var item = go?.GetComponent<SkillBankItemBase>();
        if (item is null && _requestInfo is { } info && _reportedMissing.Add(info.name))
            Log.Error($"{AddressPathConfig.SkillPath}{info.name}.prefab: no projectile template; attacks with skill {info.ID} are cancelled");
        Deliver(item);
    }

    private void Deliver(SkillBankItemBase? item)
    {
        var callBack = _request;
        _request = null;
        if (item is not null) item.isOnUse = true;
        callBack?.Invoke(item);
    }

    public void RecircleItem(SkillBankItemBase itemBase)
    {
        itemBase.GameObject.SetActive(false);
        itemBase.isOnUse = false;
        itemBase.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        BufferPool.instance.EnQueuePool(itemBase.GameObject.Name, itemBase.GameObject);
    }

    /// <summary>The pool's maker: a copy of the template of <paramref name="key"/> under the bank, named after the skill.</summary>
    public void GetData(string key, Action<GameObject?> callBack)
    {
        if (!_defaultItems.TryGetValue(key, out var template) || !template.Exists())
        {
            callBack(null);
            return;
        }
        var copy = GameObject.Instantiate(template.GameObject, Transform);
        copy.Name = key;
        callBack(copy);
    }
}
