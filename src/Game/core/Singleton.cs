namespace KivBaseCore;

/// <summary>Base of the plain services: one lazily created object per type, held by its class.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _objLock = new();

    public static T instance
    {
        get
        {
            if (_instance != null) return _instance;
            lock (_objLock)
            {
                // Re-entrant: a service that reaches another one from its Init creates it on this thread.
                _instance ??= new T();
                return _instance;
            }
        }
    }

    /// <summary>Forgets the instance; the next <see cref="instance"/> makes a new one.</summary>
    public static void Depose()
    {
        lock (_objLock) _instance = null;
    }

    protected Singleton()
    {
        Init();
    }

    /// <summary>Set-up of the derived service; runs from the constructor.</summary>
    protected virtual void Init()
    {
    }
}
