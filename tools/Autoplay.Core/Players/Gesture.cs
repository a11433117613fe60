using System.Numerics;
using Engine;

namespace Autoplay;

/// <summary>What a finger does over a few frames: a tap, or a press, a move in four steps and a release.</summary>
public sealed class Gesture
{
    private readonly List<(bool Down, Vector2 At)> _frames;
    private int _next;

    private Gesture(List<(bool, Vector2)> frames) => _frames = frames;

    public bool IsDone => _next >= _frames.Count;

    public static Gesture Tap(Vector2 at) => new([(true, at), (false, at)]);

    public static Gesture Drag(Vector2 from, Vector2 to)
    {
        var frames = new List<(bool, Vector2)> { (true, from) };
        for (var k = 1; k <= 4; k++) frames.Add((true, Vector2.Lerp(from, to, k / 4f)));
        frames.Add((false, to));
        return new Gesture(frames);
    }

    /// <summary>Puts this frame's finger into the input; call once before each step.</summary>
    public void Feed(InputState input)
    {
        var (down, at) = _frames[_next++];
        input.SetPointer(down, at);
    }
}
