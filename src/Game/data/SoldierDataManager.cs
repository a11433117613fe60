/// <summary>Serves the SoldierData table.</summary>
public sealed class SoldierDataManager : ConfigBase<SoldierDataManager, SoldierDataBean>;
