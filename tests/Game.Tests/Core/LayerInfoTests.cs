/*
 * Checks the layer numbers held in LayerInfo's static fields against those GameLayers.Define puts
 * into a new LayerTable. The fields are read through the twin type from FreshGameAssemblies,
 * either with no world or after a world was created there, and nothing may reach the error console
 * meanwhile.
 */
using System.Reflection;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Core;

public sealed class LayerInfoTests
{
    private static readonly FieldInfo[] Fields = typeof(LayerInfo).GetFields(BindingFlags.Public | BindingFlags.Static);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoldsTheGamesLayerNumbersEvenWhenFirstReadWithNoWorldOrOneWithoutLayers(bool worldWithoutLayers)
    {
        var defined = new LayerTable();
        GameLayers.Define(defined);
        using var fresh = new FreshGameAssemblies();
        if (worldWithoutLayers) fresh.CreateWorld();
        var freshInfo = fresh.Twin(typeof(LayerInfo));

        // The fresh engine logs to the console until a sink is set; an unknown layer would show there.
        var errors = new StringWriter();
        var console = Console.Error;
        Console.SetError(errors);
        Dictionary<string, int> read;
        // The twin is a different Type, so its fields are looked up by name; this process's
        // FieldInfo objects would not fit it.
        try { read = Fields.ToDictionary(f => f.Name, f => (int)freshInfo.GetField(f.Name)!.GetValue(null)!); }
        finally { Console.SetError(console); }

        Assert.Equal(8, read.Count);
        Assert.All(read, pair => Assert.Equal(defined.NameToLayer(pair.Key), pair.Value));
        // Equality alone would also pass if both sides held the same negative number.
        Assert.All(read.Values, number => Assert.True(number >= 0));
        Assert.Equal("", errors.ToString());
    }
}
