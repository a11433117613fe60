namespace Engine;

/// <summary>
/// Copies of templates kept for reuse, by template. <see cref="Take"/> hands out a copy in the state a new one has,
/// its own active flag off so that the caller can set it up before its behaviours wake; <see cref="Return"/> ends
/// that copy's life at the end of the frame as destruction would (behaviours disabled and told they are destroyed,
/// routines ended, tweens killed, colliders out, whatever was added to it destroyed) but keeps its objects for the
/// next <see cref="Take"/>.
/// </summary>
public sealed class TemplatePool
{
    private readonly World _world;
    private readonly Dictionary<GameObject, Stack<PooledCopy>> _free = new(ReferenceEqualityComparer.Instance);
    private GameObject? _store;

    internal TemplatePool(World world) => _world = world;

    /// <summary>How many copies of <paramref name="template"/> wait for reuse.</summary>
    public int FreeCount(GameObject template) => _free.TryGetValue(template, out var free) ? free.Count : 0;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> (null: a root object), laid out as the
    /// template is, switched off: a reused one if there is one, else a new one.
    /// </summary>
    public GameObject Take(GameObject template, RectTransform? parent = null)
    {
        if (_free.TryGetValue(template, out var free) && free.Count > 0)
        {
            var entry = free.Pop();
            entry.SetRetired(false);
            entry.Root.Life++;
            entry.Restore();
            entry.Root.Transform.SetParent(parent, worldPositionStays: false);
            return entry.Root;
        }
        var record = new ObjectCopyRecord();
        var copy = ObjectCopier.Copy(template, parent, worldPositionStays: false, record, activeSelf: false);
        copy.PoolEntry = new PooledCopy(template, copy.Name, record);
        return copy;
    }

    /// <summary>
    /// Takes back, at the end of the frame, a copy that <see cref="Take"/> handed out; until then it stays as it is.
    /// Anything else is destroyed instead, as <see cref="GameObject.Destroy"/> would.
    /// </summary>
    public void Return(GameObject copy)
    {
        if (!copy.Exists() || copy.DestroyQueued) return;
        if (copy.PoolEntry?.Root == copy) _world.QueueRecycle(copy);
        else GameObject.Destroy(copy);
    }

    /// <summary>
    /// Ends the copy's life. While it waits, it and its parts answer "no longer exists", as destroyed ones do, so
    /// that whatever still holds them lets go as it would of destroyed ones; its state is put back when it is taken.
    /// </summary>
    internal void Recycle(GameObject copy)
    {
        copy.DestroyQueued = false;
        var entry = copy.PoolEntry!;
        // A copy that lost part of itself cannot come back as new.
        if (copy.IsDestroyed || !entry.IsIntact())
        {
            if (!copy.IsDestroyed) _world.DestroyNow(copy);
            return;
        }
        copy.SetActive(false);
        _world.Tweens.KillUnder(copy);
        _world.ForgetDelayedDestroysUnder(copy);
        entry.ShedAdditions(_world);
        entry.EndLives();
        copy.Transform.SetParent(Store, worldPositionStays: false);
        entry.SetRetired(true);
        if (!_free.TryGetValue(entry.Template, out var free)) _free[entry.Template] = free = new Stack<PooledCopy>();
        free.Push(entry);
    }

    // Waiting copies live under a hidden root that scene loads leave alone.
    private RectTransform Store => (_store ??= _world.CreateHiddenRoot("[Pool]")).Transform;
}
