/// <summary>Serves the StoneEconomy table.</summary>
public sealed class StoneEconomyManager : ConfigBase<StoneEconomyManager, StoneEconomyBean>;
