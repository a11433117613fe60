using Engine;

namespace Bench;

/// <summary>
/// A crowded situation to measure: it sets a world up, then the meter steps it. The meter makes one copy to warm
/// the process and a fresh one to measure; a headless world steps the same way every time, so each copy plays the same.
/// </summary>
public interface IScenario
{
    string Name { get; }

    HeadlessHost Setup();

    /// <summary>Frames played after the setup and before the measured ones, to bring the situation about.</summary>
    int LeadInFrames => 300;

    /// <summary>How many frames are measured after the lead-in.</summary>
    int MeasuredFrames => FrameMeter.DefaultMeasuredFrames;

    /// <summary>Feeds the next frame's input and looks at what the last frame left; the meter leaves its cost out of the figures.</summary>
    void BeforeStep() { }

    /// <summary>The lead-in is over: what <see cref="Describe"/> tells starts from here.</summary>
    void BeginMeasuring() { }

    /// <summary>What the measured frames held (enemies alive, offers, defeats), shown after the figures; empty for nothing to tell.</summary>
    string Describe() => "";

    /// <summary>Removes what the setup left on disk.</summary>
    void Cleanup() { }
}
