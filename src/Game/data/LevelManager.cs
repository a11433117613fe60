/// <summary>Serves the Level table.</summary>
public sealed class LevelManager : ConfigBase<LevelManager, LevelBean>;
