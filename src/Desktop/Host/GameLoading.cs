using System.Runtime.InteropServices;
using Engine;
using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Sprites;
using Desktop.Text;
using Desktop.Window;

namespace Desktop.Host;

/// <summary>
/// The game started while the window opens: on a worker the world gets the font's measures, the view's shape and
/// the sound device, the game is registered and launched, and its loading frames are stepped until the main screen
/// is up, and the sprites of its first frame are painted; then the window's thread takes the world over. Nothing
/// here touches the window or the graphics card.
/// </summary>
internal sealed class GameLoading
{
    // Loading takes a few frames; a start-up that never shows the main screen (a broken table) goes on in the window.
    private const int MaxFrames = 120;
    private const float FrameSeconds = 1f / 60f;

    private readonly Task<(RaylibAudio Audio, string? Failure, PaintedSprites Sprites)> _task;

    private GameLoading(Func<(RaylibAudio, string?, PaintedSprites)> load) =>
        _task = Task.Factory.StartNew(load, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Starts loading <paramref name="world"/>; <paramref name="start"/> registers and launches the game, returning the message to show when it cannot start.</summary>
    public static GameLoading Start(World world, int width, int height, BackgroundFont font, Func<World, string?> start, StartupTrace trace) => new(() =>
    {
        world.MainThread.Install();
        if (font.WaitForMetrics() is { } metrics) world.TextMeasurer = new FontTextMeasurer(metrics);
        var box = Letterbox.Fit(width, height);
        if (!box.IsEmpty) box.ApplyTo(world.Screen);
        var audio = RaylibAudio.Open();
        world.Audio = audio;
        trace.Mark("world and sound device (on a worker)");
        var failure = start(world);
        trace.Mark("game registered and launched (on a worker)");
        if (failure is not null) return (audio, failure, PaintedSprites.None);
        // The game has read the player's interface scale: the first frame's sprites are painted at the view's real size.
        box = Letterbox.Fit(width, height, world.Screen.InterfaceScale);
        if (!box.IsEmpty) box.ApplyTo(world.Screen);
        for (var frame = 0; frame < MaxFrames && !GameBootstrap.IsMainScreenUp(world); frame++) world.Step(FrameSeconds);
        // The main screen's first frame brings the level's figures: its sprites are painted below with the rest.
        world.Step(FrameSeconds);
        trace.Mark("loading frames stepped (on a worker)");
        // The first frame's sprites, painted now rather than in that frame.
        var wanted = new List<(Sprite, bool, float)>();
        RaylibRenderer.SpritesOf(world.DrawList, box.CanvasToWindow, wanted);
        var sprites = SpriteCache.PaintFresh(CollectionsMarshal.AsSpan(wanted), box.PixelsPerUnit);
        trace.Mark($"{sprites.Paints.Count} sprites of the first frame painted (on a worker)");
        return (audio, null, sprites);
    });

    /// <summary>Waits for the loading to end; the calling thread (the window's) becomes the world's main thread.</summary>
    public (RaylibAudio Audio, string? Failure, PaintedSprites Sprites) Finish(World world)
    {
        var result = _task.GetAwaiter().GetResult();
        world.MainThread.Install();
        return result;
    }
}
