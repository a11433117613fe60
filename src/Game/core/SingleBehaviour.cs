using Engine;

namespace KivBaseCore;

/// <summary>
/// A service that lives on a scene object: found or created on first use, kept across scene loads,
/// one per type (extra copies are destroyed).
/// </summary>
public abstract class SingleBehaviour<T> : BaseBehaviour where T : SingleBehaviour<T>
{
    public static T? instance;

    private static readonly object syncRoot = new();

    public static T Instance
    {
        get
        {
            if (IsUsable(instance)) return instance!;
            lock (syncRoot)
            {
                if (IsUsable(instance)) return instance!;
                var world = World.Current;
                var found = world.FindObjectsOfType<T>();
                if (found.Count == 0)
                {
                    instance = null;
                    var go = new GameObject(world, typeof(T).Name);
                    // Its creation code runs inside AddComponent, and may already ask for Instance.
                    var created = (T)go.AddComponent(typeof(T));
                    instance ??= created;
                    GameObject.DontDestroyOnLoad(go);
                }
                else
                {
                    instance = found[0];
                    GameObject.DontDestroyOnLoad(instance.GameObject);
                    for (var i = 1; i < found.Count; i++) GameObject.Destroy(found[i].GameObject);
                }
                return instance!;
            }
        }
    }

    /// <summary>Forgets the service; the next <see cref="Instance"/> finds or makes one in the current world.</summary>
    public static void Forget() => instance = null;

    /// <summary>A service of another world (an earlier test, a restarted game) counts as none.</summary>
    private static bool IsUsable(T? candidate) =>
        candidate.Exists() && candidate.GameObject.World == World.Current;
}
