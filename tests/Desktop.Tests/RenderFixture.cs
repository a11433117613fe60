using System.Collections.Concurrent;
using Desktop;
using Engine;
using Raylib_cs;
using Desktop.Drawing;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Tests;

/// <summary>
/// One hidden window for the in-process render tests. The graphics context belongs to the thread that
/// made it, so all drawing runs on one dedicated thread.
/// </summary>
public sealed class RenderFixture : IDisposable
{
    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread? _thread;
    private GlyphFont? _font;
    private RaylibRenderer? _renderer;

    public RenderFixture()
    {
        SkipReason = TestDisplay.SkipReason;
        if (SkipReason is null && DisplayCheck.Problem() is { } problem) SkipReason = problem;
        if (SkipReason is not null) return;
        var ready = new TaskCompletionSource();
        _thread = new Thread(() => Loop(ready)) { IsBackground = true, Name = "render tests" };
        _thread.Start();
        ready.Task.Wait();
    }

    public string? SkipReason { get; }

    private void Loop(TaskCompletionSource ready)
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "render tests");
            _font = FontLoader.Load(null);
            _renderer = new RaylibRenderer(_font);
            ready.SetResult();
        }
        catch (Exception e)
        {
            ready.SetException(e);
            return;
        }
        foreach (var work in _work.GetConsumingEnumerable()) work();
        _renderer.Dispose();
        _font.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Draws the commands into a target of <paramref name="width"/> x <paramref name="height"/> pixels and reads it back.</summary>
    internal Pixels Render(int width, int height, params DrawCommand[] commands) => OnRenderThread(() =>
    {
        var list = new DrawList();
        foreach (var c in commands) list.Add(c);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        _renderer!.Draw(list, Letterbox.Fit(width, height));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        var pixels = Pixels.From(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    });

    /// <summary>Runs <paramref name="work"/> on the thread that owns the window and returns its result.</summary>
    internal T OnRenderThread<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        _work.Add(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread?.Join(TimeSpan.FromSeconds(10));
    }
}
