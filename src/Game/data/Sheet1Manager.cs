/// <summary>Serves the Sheet1 table.</summary>
public sealed class Sheet1Manager : ConfigBase<Sheet1Manager, Sheet1Bean>;
