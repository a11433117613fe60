namespace Engine;

public enum ParticleShape : byte
{
    /// <summary>A soft round dot.</summary>
    Dot,
    /// <summary>A solid square.</summary>
    Square,
}
