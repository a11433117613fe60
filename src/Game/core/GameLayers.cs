using Engine;

/// <summary>The game's layer names and which of them meet in the physics.</summary>
public static class GameLayers
{
    private static readonly (int Number, string Name)[] Names =
    [
        (0, "Default"), (8, "Soldiers"), (9, "Heros"), (10, "Enemies"), (11, "Boss"),
        (12, "Building"), (13, "Chess"), (14, "Beattack"),
    ];

    // Only these pairs meet; everything else, each layer with itself included, does not. A soldier's
    // range (on the soldier's own object) meets the enemies' attackable colliders only while the soldier
    // stands on the building: on the board or in the hand it is on "Default", which meets nothing.
    // Enemies' and bosses' ranges meet the building. The board's slots ("Chess") are only ray-cast.
    private static readonly (string A, string B)[] Meet =
    [
        ("Soldiers", "Beattack"),
        ("Enemies", "Building"),
        ("Boss", "Building"),
    ];

    public static void Define(LayerTable layers)
    {
        foreach (var (number, name) in Names) layers.Define(number, name);
        for (var a = 0; a < LayerTable.Count; a++)
            for (var b = a; b < LayerTable.Count; b++) layers.SetCollision(a, b, false);
        foreach (var (a, b) in Meet) layers.SetCollision(layers.NameToLayer(a), layers.NameToLayer(b), true);
    }

    /// <summary>The number the game gives the layer <paramref name="name"/>, or -1 for a name it does not define.</summary>
    public static int NumberOf(string name)
    {
        foreach (var (number, known) in Names)
            if (known == name) return number;
        return -1;
    }
}
