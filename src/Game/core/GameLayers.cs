using Engine;

/// <summary>The game's layer names and which of them meet in the physics.</summary>
public static class GameLayers
{
    private static readonly (int Number, string Name)[] Names =
    [
        (0, "Default"), (8, "Soldiers"), (9, "Heros"), (10, "Enemies"), (11, "Boss"),
        (12, "Building"), (13, "Chess"), (14, "Beattack"),
    ];

    public static void Define(LayerTable layers)
    {
        foreach (var (number, name) in Names) layers.Define(number, name);
    }

    /// <summary>The number the game gives the layer <paramref name="name"/>, or -1 for a name it does not define.</summary>
    public static int NumberOf(string name)
    {
        foreach (var (number, known) in Names)
            if (known == name) return number;
        return -1;
    }
}
