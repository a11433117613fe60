using Engine;
namespace KivBaseCore;

/// <summary>
/// Keyed pool of reusable objects. It only remembers objects it is given; it never creates
/// or destroys one itself. Main thread only.
/// </summary>
public class BufferPool : Singleton<BufferPool>
{
    // Every object of a key handed out or created through the pool.
    private static readonly Dictionary<string, Queue<object>> _onUseItems = new();
    // Objects of a key ready to be handed out, oldest first.
    private static readonly Dictionary<string, Queue<object>> _onFreeItems = new();

    /// <summary>Returns <paramref name="item"/> to the free queue of <paramref name="key"/>; an item already there is not added twice.</summary>
    public void EnQueuePool(string key, object item)
    {
        ArgumentNullException.ThrowIfNull(item);
        AddOnce(_onFreeItems, key, item);
    }

    /// <summary>Hands out the oldest free object of <paramref name="key"/>, or calls <paramref name="failureCallBack"/> when there is none.</summary>
    public void GetItem<T>(string key, Action<T>? successBack, Action? failureCallBack)
    {
        if (!_onFreeItems.TryGetValue(key, out var free) || free.Count == 0)
        {
            failureCallBack?.Invoke();
            return;
        }

        var item = free.Dequeue();
        AddOnce(_onUseItems, key, item);
        successBack?.Invoke((T)item);
    }

    /// <summary>Asks <paramref name="poolDelegate"/> for a new object of <paramref name="key"/> and records it as in use.</summary>
    public void CreatItem(BufferPoolDelegate poolDelegate, string key, Action<GameObject?>? callBack)
    {
        poolDelegate.GetData(key, item =>
        {
            if (item != null) AddOnce(_onUseItems, key, item);
            callBack?.Invoke(item);
        });
    }

    /// <summary>Forgets every object of <paramref name="key"/>, free or in use.</summary>
    public void CleaderPool(string key)
    {
        if (_onUseItems.TryGetValue(key, out var used)) used.Clear();
        if (_onFreeItems.TryGetValue(key, out var free)) free.Clear();
    }

    /// <summary>Forgets every key (a new game in the same process).</summary>
    internal static void ClearAll()
    {
        _onUseItems.Clear();
        _onFreeItems.Clear();
    }

    private static void AddOnce(Dictionary<string, Queue<object>> map, string key, object item)
    {
        if (!map.TryGetValue(key, out var queue))
        {
            queue = new Queue<object>();
            map[key] = queue;
        }

        // Identity, not Equals: two distinct objects that compare equal are still two objects.
        foreach (var held in queue)
            if (ReferenceEquals(held, item)) return;
        queue.Enqueue(item);
    }
}
