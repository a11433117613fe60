/// <summary>Serves the BuildingLevel table.</summary>
public sealed class BuildingLevelManager : ConfigBase<BuildingLevelManager, BuildingLevelBean>;
