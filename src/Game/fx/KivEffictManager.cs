using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>
/// The effect pool: hands out finished effects again instead of loading new ones, and restarts particle
/// systems. Also holds the screen factors that the main screen and the scene layout read.
/// </summary>
public sealed class KivEffictManager : Singleton<KivEffictManager>
{
    public const string EffectPath = "Assets/UIKit/Res/Prefabs/Effects/";
    private const int CacheWarningKeys = 100;

    // One key string per effect, made once: a request must not build a string.
    private static readonly string[] Keys = Enum.GetValues<EffctType>().Select(t => EffectPath + t + ".prefab").ToArray();

    public static readonly float defaultWidth = 1080f;
    public static readonly float defaultHeight = 1920f;

    /// <summary>Finished effects by template key, inactive, ready to hand out.</summary>
    public readonly Dictionary<string, List<KivEffictAutoDestory>> mCanUseEffictsPool = new();

    /// <summary>Effects made by the pool and playing, by template key.</summary>
    public readonly Dictionary<string, List<KivEffictAutoDestory>> mOnUseEffictsPool = new();

    public bool Inited;
    public float scaleX = 1f;
    public float ScaleY = 1f;
    public float mRateY = 1f;

    private readonly Action<KivEffictAutoDestory> _returnToPool;
    private readonly Action<KivEffictAutoDestory> _forget;
    private readonly List<ParticleSystem> _systems = new();
    private readonly List<Canvas> _canvases = new();
    private GameObject? _looseLayer;

    public KivEffictManager()
    {
        _returnToPool = ReturnToPool;
        _forget = Forget;
    }

    /// <summary>The template key of an effect, which is also the name of every effect made from it.</summary>
    public static string EffectKey(EffctType type)
    {
        var index = (int)type;
        return index >= 0 && index < Keys.Length ? Keys[index] : EffectPath + type + ".prefab";
    }

    protected override void Init() => ComputeFactors();

    private void ComputeFactors()
    {
        var screen = World.Current.Screen;
        scaleX = screen.Width / defaultWidth;
        ScaleY = screen.Height / defaultHeight;
        mRateY = defaultWidth / defaultHeight / (screen.Width / screen.Height);
        Inited = true;
    }

    /// <summary>
    /// Gives <paramref name="callBack"/> a finished effect of <paramref name="type"/> as it was left (inactive,
    /// under its first parent, with its first order), or else a newly loaded one in a later frame: active,
    /// under <paramref name="parent"/>, drawn at <paramref name="effctOrder"/>. The receiver places and plays it.
    /// </summary>
    public void GetEffectByName(EffctType type, Action<GameObject>? callBack, RectTransform? parent, int effctOrder)
    {
        if (!Inited) ComputeFactors();
        var key = EffectKey(type);
        if (mCanUseEffictsPool.TryGetValue(key, out var free))
        {
            // An effect destroyed elsewhere is dropped and the next one tried.
            while (free.Count > 0)
            {
                var effect = free[0];
                free.RemoveAt(0);
                if (!effect.Exists() || !effect.GameObject.Exists()) continue;
                callBack?.Invoke(effect.GameObject);
                return;
            }
        }
        Load(key, callBack, parent, effctOrder);
    }

    // Apart from the request, whose parameters a closure would otherwise capture on every call, hit or miss.
    private void Load(string key, Action<GameObject>? callBack, RectTransform? parent, int effctOrder) =>
        AssetLoadManager.LoadInstanceAndInit(key, go => OnEffectLoaded(go, key, callBack, parent, effctOrder));

    private void OnEffectLoaded(GameObject? go, string key, Action<GameObject>? callBack, RectTransform? parent, int effctOrder)
    {
        if (go is null)
        {
            Log.Error($"effect template {key}: not found, the effect is not shown");
            return;
        }
        var effect = go.GetComponent<KivEffictAutoDestory>() ?? go.AddComponent<KivEffictAutoDestory>();
        go.Name = key;
        effect.OnStopped -= _returnToPool;
        effect.OnStopped += _returnToPool;
        effect.OnDestory -= _forget;
        effect.OnDestory += _forget;
        AddOnce(mOnUseEffictsPool, key, effect);
        go.SetActive(true);
        // A canvas at the root of the scene would be stretched over the screen, so loose effects get a layer of their own.
        go.Transform.SetParent(parent ?? LooseLayer(go.World), worldPositionStays: parent is null);
        SetEffectOrder(go, effctOrder);
        if (mOnUseEffictsPool.Count > CacheWarningKeys) UtilsLog.LogWarning("effectMgr cache !!!");
        callBack?.Invoke(go);
    }

    private RectTransform LooseLayer(World world)
    {
        if (!_looseLayer.Exists() || _looseLayer.World != world)
        {
            _looseLayer = new GameObject(world, "[Effects]");
            _looseLayer.AddComponent<Canvas>();
            GameObject.DontDestroyOnLoad(_looseLayer);
        }
        return _looseLayer.Transform;
    }

    private void ReturnToPool(KivEffictAutoDestory effect)
    {
        var key = effect.GameObject.Name;
        if (mOnUseEffictsPool.TryGetValue(key, out var used)) used.Remove(effect);
        AddOnce(mCanUseEffictsPool, key, effect);
        effect.GameObject.SetActive(false);
    }

    private void Forget(KivEffictAutoDestory effect)
    {
        var key = effect.GameObject.Name;
        if (mOnUseEffictsPool.TryGetValue(key, out var used)) used.Remove(effect);
        if (mCanUseEffictsPool.TryGetValue(key, out var free)) free.Remove(effect);
    }

    private static void AddOnce(Dictionary<string, List<KivEffictAutoDestory>> map, string key, KivEffictAutoDestory effect)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<KivEffictAutoDestory>();
        if (!list.Contains(effect)) list.Add(effect);
    }

    /// <summary>
    /// Draws the effect at <paramref name="_order"/>: its root canvas (added, sorting on its own, when missing)
    /// and every canvas inside it, inactive ones included, take that order.
    /// </summary>
    public void SetEffectOrder(GameObject go, int _order)
    {
        if (!go.Exists()) return;
        var root = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        root.OverrideSorting = true;
        _canvases.Clear();
        CollectCanvases(go, _canvases);
        foreach (var canvas in _canvases) canvas.SortingOrder = _order;
        _canvases.Clear();
    }

    private static void CollectCanvases(GameObject go, List<Canvas> results)
    {
        go.GetComponents(results);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectCanvases(t.GetChild(i).GameObject, results);
    }

    /// <summary>Restarts every active particle system under <paramref name="go"/> from its beginning.</summary>
    public void PlayEff(GameObject? go)
    {
        if (!go.Exists()) return;
        _systems.Clear();
        CollectActiveSystems(go, _systems);
        foreach (var system in _systems)
        {
            system.Stop(clear: true);
            system.Play();
        }
        _systems.Clear();
    }

    /// <summary>Shows a pooled effect at a world point, at unit scale, and plays it from its beginning.</summary>
    public void PlayEffAt(GameObject effect, Vector3 worldPoint)
    {
        if (!effect.Exists()) return;
        effect.SetActive(true);
        effect.Transform.Position = worldPoint;
        effect.Transform.LocalScale = Vector3.One;
        PlayEff(effect);
    }

    /// <summary>
    /// An effect of <paramref name="type"/> from the pool, shown and played at a world point at
    /// <paramref name="scale"/> times unit scale, under <paramref name="parent"/> at <paramref name="order"/> when newly made.
    /// </summary>
    public void PlayEffAt(EffctType type, Vector3 worldPoint, RectTransform? parent, int order, float scale = 1f) =>
        GetEffectByName(type, effect =>
        {
            PlayEffAt(effect, worldPoint);
            if (scale != 1f) effect.Transform.LocalScale = new Vector3(scale);
        }, parent, order);

    /// <summary>The particle systems on the active objects under <paramref name="go"/>, in hierarchy order.</summary>
    internal static void CollectActiveSystems(GameObject go, List<ParticleSystem> results)
    {
        if (!go.ActiveInHierarchy) return;
        go.GetComponents(results);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) CollectActiveSystems(t.GetChild(i).GameObject, results);
    }
}
