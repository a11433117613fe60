namespace Desktop.Host;

/// <summary>
/// Collects the young generation after every <see cref="Budget"/> bytes allocated. Left to its own budget (tens of
/// MB on a machine with a large cache), the collector hands out fresh pages for minutes of play between collections,
/// and resident memory climbs by all that was allocated (deep in the game about 1 MB every 30 s) until one comes;
/// collected early, the young generation keeps reusing the same few pages. A collection of this small heap's young
/// generation takes well under a millisecond, about once a minute in play.
/// </summary>
internal sealed class YoungGenerationPacer
{
    public const long Budget = 1 << 20;

    private long _collectedAt = GC.GetTotalAllocatedBytes();

    /// <summary>Called once a frame; true when it collected.</summary>
    public bool Tick()
    {
        if (GC.GetTotalAllocatedBytes() - _collectedAt < Budget) return false;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collectedAt = GC.GetTotalAllocatedBytes();
        return true;
    }
}
