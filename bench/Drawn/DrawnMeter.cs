using Engine;
using Desktop.Audio;
using Desktop.Drawing;
using Desktop.Host;
using Desktop.Text;
using Desktop.Window;

namespace Bench.Drawn;

/// <summary>
/// Plays scenarios in the real window with the real renderer, each frame through the game's own timed frame, and
/// prints the bench's line for the update, the draw, and the whole frame with the buffer swap left out and put in.
/// The frame rate is not capped, so the swap is the swap itself (where software rendering rasterises the frame).
/// </summary>
public static class DrawnMeter
{
    public const int Width = 540, Height = 960;

    public static int Run(IEnumerable<Func<IScenario>> scenarios) => GameWindow.Run(Width, Height, targetFps: 0, () =>
    {
        using var font = FontLoader.Load(null);
        using var renderer = new RaylibRenderer(font);
        using var audio = RaylibAudio.Open();
        foreach (var make in scenarios) Measure(make, font, renderer, audio);
        return 0;
    });

    /// <summary>The thousand level changes, each frame drawn through the game's own frame loop.</summary>
    public static bool RunTurnover()
    {
        var ok = false;
        GameWindow.Run(Width, Height, targetFps: 0, () =>
        {
            using var font = FontLoader.Load(null);
            using var renderer = new RaylibRenderer(font);
            using var audio = RaylibAudio.Open();
            FrameLoop? loop = null;
            ok = LevelTurnover.Run(host => loop!.Run(_ => host.Step()), host => loop = InWindow(host, font, renderer, audio));
            return 0;
        });
        return ok;
    }

    private static void Measure(Func<IScenario> make, GlyphFont font, RaylibRenderer renderer, RaylibAudio audio)
    {
        FrameLoop? loop = null;
        FrameMeter.Result[] results = [];
        var content = FrameMeter.Run(make, host =>
        {
            var t = loop!.Run(_ => host.Step());
            return (t.UpdateSeconds + t.DrawSeconds) * 1000.0;
        }, (host, scenario) => results = Measure(host, scenario, loop!), host => loop = InWindow(host, font, renderer, audio));
        foreach (var line in results) Console.WriteLine(line);
        Console.WriteLine($"{make().Name}: {content}");
    }

    /// <summary>The host's world measured with the window's font and played through the game's frame loop.</summary>
    private static FrameLoop InWindow(HeadlessHost host, GlyphFont font, RaylibRenderer renderer, RaylibAudio audio)
    {
        host.World.TextMeasurer = new FontTextMeasurer(font);
        host.World.Audio = audio;
        return new FrameLoop(host.World, renderer, audio);
    }

    private static FrameMeter.Result[] Measure(HeadlessHost host, IScenario scenario, FrameLoop loop)
    {
        void Step(double _) => host.Step();
        var frames = scenario.MeasuredFrames;
        double[] update = new double[frames], draw = new double[frames], frame = new double[frames], swapped = new double[frames];
        long updateBytes = 0, drawBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            scenario.BeforeStep();
            var t = loop.Run(Step);
            update[i] = t.UpdateSeconds * 1000.0;
            draw[i] = t.DrawSeconds * 1000.0;
            frame[i] = update[i] + draw[i];
            swapped[i] = frame[i] + t.SwapSeconds * 1000.0;
            updateBytes += t.UpdateBytes;
            drawBytes += t.DrawBytes;
        }
        return
        [
            FrameMeter.Summarise(scenario.Name + " update", update, updateBytes),
            FrameMeter.Summarise(scenario.Name + " draw", draw, drawBytes),
            FrameMeter.Summarise(scenario.Name + " frame", frame, updateBytes + drawBytes),
            FrameMeter.Summarise(scenario.Name + " frame+swap", swapped, updateBytes + drawBytes),
        ];
    }
}
