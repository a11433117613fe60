using System.Numerics;

namespace Engine.Tests.UI;

/// <summary>A headless world with one root canvas, the error log captured, and a journal of pointer events.</summary>
public abstract class UITest : IDisposable
{
    protected UITest()
    {
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) Errors.Add(message);
        };
        Host = new HeadlessHost();
        Canvas = MakeCanvas("Canvas", 0);
    }

    protected HeadlessHost Host { get; }

    protected World World => Host.World;

    protected Canvas Canvas { get; }

    protected List<string> Errors { get; } = new();

    /// <summary>"Name:Event" for every pointer event a <see cref="PointerLog"/> saw, in order.</summary>
    protected List<string> Journal { get; } = new();

    protected Canvas MakeCanvas(string name, int sortingOrder)
    {
        var canvas = new GameObject(World, name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image centred at <paramref name="center"/> of its parent, 100 x 100 unless told.</summary>
    protected Image MakeImage(string name, Component parent, Vector2 center = default, Vector2? size = null)
    {
        var go = new GameObject(World, name, parent.Transform);
        go.Transform.Size = size ?? new Vector2(100f, 100f);
        go.Transform.AnchoredPosition = center;
        return go.AddComponent<Image>();
    }

    protected PointerLog Listen(Component on)
    {
        var log = on.GameObject.AddComponent<PointerLog>();
        log.Journal = Journal;
        return log;
    }

    /// <summary>The screen point (origin lower left) over a canvas point (origin at the centre).</summary>
    protected Vector2 Screen(Vector2 world) => world + new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f);

    protected void Tap(Vector2 world) => Host.Tap(Screen(world));

    public void Dispose()
    {
        Log.ResetSink();
        GC.SuppressFinalize(this);
    }
}
