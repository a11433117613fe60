using Engine;

namespace Game.Tests.RandomPlay;

/// <summary>
/// The frame rate of a run: a new one every few seconds of play, from a slow machine's 20 frames a second to a fast
/// monitor's 144, so that what happens between two frames is tried at every step size.
/// </summary>
public sealed class FramePace(Random random)
{
    // Weighted to about 60 on average, so that a run plays about as many frames as it did at a steady 60.
    private static readonly float[] Rates = [20f, 24f, 30f, 45f, 60f, 60f, 75f, 90f, 120f, 144f];

    private float _until;
    private float _rate = 60f;
    private bool _figureOut;

    /// <summary>
    /// Sets the host's time for the next frame: the current rate, changed when its turn is over, give or take a tenth,
    /// as real frames are never quite even; <paramref name="played"/> is the run's real seconds so far, and
    /// <paramref name="figureOut"/> whether the goblin or the dragon is crossing the battlefield.
    /// </summary>
    public void Pace(HeadlessHost host, float played, bool figureOut)
    {
        // A figure walking across is where a long frame matters most (it may step over a mark): often played slowly.
        if (figureOut && !_figureOut && random.Next(2) == 0)
        {
            _until = played + 20f;
            _rate = Rates[random.Next(3)];
        }
        _figureOut = figureOut;
        if (played >= _until)
        {
            _until = played + 5f + random.NextSingle() * 25f;
            _rate = Rates[random.Next(Rates.Length)];
        }
        host.StepSeconds = (0.9f + 0.2f * random.NextSingle()) / _rate;
    }

    public string Describe() => $"{_rate:0} fps";
}
