using Engine;

/// <summary>The engine's layer numbers, looked up by name once, on first use.</summary>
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
        var layer = World.Current.Layers.NameToLayer(name);
        if (layer < 0) Log.Error($"layer \"{name}\" is not defined");
        return layer;
    }
}
