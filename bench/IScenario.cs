using Engine;

namespace Bench;

/// <summary>A crowded situation to measure: it sets a world up, then the meter steps it.</summary>
public interface IScenario
{
    string Name { get; }

    HeadlessHost Setup();

    /// <summary>Removes what the setup left on disk.</summary>
    void Cleanup() { }
}
