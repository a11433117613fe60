using Engine;

/// <summary>
/// The layer numbers by name, from the game's own layer definitions: the same in every world, whichever is
/// current (or none) when first read.
/// </summary>
public static class LayerInfo
{
    public static readonly int Default = Lookup("Default");
    public static readonly int Soldiers = Lookup("Soldiers");
    public static readonly int Heros = Lookup("Heros");
    public static readonly int Enemies = Lookup("Enemies");
    public static readonly int Boss = Lookup("Boss");
    public static readonly int Building = Lookup("Building");
    public static readonly int Chess = Lookup("Chess");
    public static readonly int Beattack = Lookup("Beattack");

    private static int Lookup(string name)
    {
        var layer = GameLayers.NumberOf(name);
        if (layer < 0) Log.Error($"LayerInfo: layer \"{name}\" is not defined in {nameof(GameLayers)}");
        return layer;
    }
}
