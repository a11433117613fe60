using Engine;

namespace Desktop.Text;

/// <summary>
/// The font read and rasterised on a worker thread while the window opens; the window's thread then
/// only waits for what is left of that work and uploads the result.
/// </summary>
internal sealed class BackgroundFont
{
    private Task<PreparedFont?>? _prepared;

    private BackgroundFont(Task<PreparedFont?> prepared) => _prepared = prepared;

    public static BackgroundFont Start(string? setting) => Start(() => FontLoader.Prepare(setting));

    internal static BackgroundFont Start(Func<PreparedFont?> prepare) =>
        new(Task.Factory.StartNew(prepare, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>The prepared font's metrics once it is ready (null when preparing failed); on any thread, before <see cref="Finish"/>.</summary>
    public IGlyphMetrics? WaitForMetrics()
    {
        var task = _prepared ?? throw new InvalidOperationException("the font was handed over already");
        try { return task.GetAwaiter().GetResult()?.Metrics; }
        catch (Exception) { return null; } // Finish reports the failure
    }

    /// <summary>The font on the graphics card (the built-in one if preparing failed); call on the window's thread.</summary>
    public GlyphFont Finish()
    {
        var task = _prepared ?? throw new InvalidOperationException("the font was handed over already");
        // Let the texels go once they are on the card; the host keeps this object for the whole game.
        _prepared = null;
        PreparedFont? prepared;
        try { prepared = task.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            Log.Error($"font: preparing the font failed: {e}");
            prepared = null;
        }
        return FontLoader.Upload(prepared);
    }
}
