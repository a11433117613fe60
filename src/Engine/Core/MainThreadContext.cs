namespace Engine;

/// <summary>
/// A synchronisation context whose posts run on the main thread at the start of the next frame, so an
/// awaited delay comes back where the game runs.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Lock _lock = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_lock) _queue.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state) => Post(d, state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Installs this context on the calling thread (the main thread).</summary>
    public void Install() => SetSynchronizationContext(this);

    internal void Pump()
    {
        int count;
        lock (_lock) count = _queue.Count;
        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (_lock) item = _queue.Dequeue();
            try { item.Callback(item.State); }
            catch (Exception e) { Log.Error($"main-thread callback failed: {e}"); }
        }
    }
}
