namespace Engine;

/// <summary>
/// Loads assets and template instances by string key through providers registered per key prefix.
/// Every request completes at the start of a later frame, in request order, never inside the call;
/// a key no provider knows completes with nothing.
/// </summary>
public sealed class AssetLoader
{
    private readonly World _world;
    private readonly List<(string Prefix, Func<string, Type, object?> Provide)> _providers = new();
    private readonly Dictionary<string, GameObject?> _templates = new();
    private readonly Dictionary<string, Func<World, GameObject>> _templateBuilders = new();
    private readonly Queue<Action> _pending = new();

    internal AssetLoader(World world) => _world = world;

    /// <summary>
    /// Keys that start with <paramref name="prefix"/> are asked of <paramref name="provide"/> (longest prefix
    /// wins), with the type the caller wants.
    /// </summary>
    public void RegisterProvider(string prefix, Func<string, Type, object?> provide)
    {
        _providers.Add((prefix, provide));
        _providers.Sort(static (a, b) => b.Prefix.Length.CompareTo(a.Prefix.Length));
    }

    /// <summary>
    /// The template under <paramref name="key"/> is built by <paramref name="build"/> on first use, into this
    /// loader's world, which it is handed.
    /// </summary>
    public void RegisterTemplate(string key, Func<World, GameObject> build) => _templateBuilders[key] = build;

    public int PendingCount => _pending.Count;

    public void LoadAsset<T>(string key, Action<T?> completed) where T : class =>
        _pending.Enqueue(() => completed(LoadNow(key, typeof(T)) as T));

    /// <summary>Makes a new instance of the template under <paramref name="key"/> (no parent).</summary>
    public void Instantiate(string key, Action<GameObject?> completed) =>
        _pending.Enqueue(() =>
        {
            var template = GetTemplate(key);
            completed(template is null ? null : GameObject.Instantiate(template));
        });

    /// <summary>A copy of the template under <paramref name="key"/> from the world's pool (no parent, switched off).</summary>
    public void TakeFromPool(string key, Action<GameObject?> completed) =>
        _pending.Enqueue(() =>
        {
            var template = GetTemplate(key);
            completed(template is null ? null : _world.Pool.Take(template));
        });

    /// <summary>Loads at once, bypassing the frame delay; for providers and tests.</summary>
    public object? LoadNow(string key, Type type)
    {
        foreach (var (prefix, provide) in _providers)
        {
            if (!key.StartsWith(prefix, StringComparison.Ordinal)) continue;
            try { return provide(key, type); }
            catch (Exception e)
            {
                Log.Error($"asset {key}: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>The template itself (built once, kept inert); null for an unknown key or a failed build.</summary>
    public GameObject? GetTemplate(string key)
    {
        if (_templates.TryGetValue(key, out var cached)) return cached;
        GameObject? template = null;
        if (_templateBuilders.TryGetValue(key, out var build))
        {
            try { template = _world.BuildTemplate(() => build(_world)); }
            catch (Exception e) { Log.Error($"template {key}: {e.Message}"); }
        }
        _templates[key] = template;
        return template;
    }

    /// <summary>Delivers the first <paramref name="count"/> requests; the rest wait for the next frame.</summary>
    internal void DeliverCompletions(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var deliver = _pending.Dequeue();
            try { deliver(); }
            catch (Exception e) { Log.Error($"asset completion failed: {e}"); }
        }
    }
}
