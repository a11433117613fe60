using Engine;

namespace Bench;

/// <summary>A crowded situation to measure: it sets a world up, then the meter steps it.</summary>
public interface IScenario
{
    string Name { get; }

    HeadlessHost Setup();

    /// <summary>How many frames are measured after the warm-up.</summary>
    int MeasuredFrames => FrameMeter.DefaultMeasuredFrames;

    /// <summary>Feeds the next frame's input; the meter leaves its cost out of the figures.</summary>
    void BeforeStep() { }

    /// <summary>Removes what the setup left on disk.</summary>
    void Cleanup() { }
}
