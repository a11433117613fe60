using Engine;

namespace Game.Tests.Core;

public sealed class GameLayersTests
{
    [Theory]
    [InlineData("Soldiers", "Beattack", true)] // a soldier on the building attacks what enters its range
    [InlineData("Default", "Beattack", false)] // ... but not on the board or while dragged
    [InlineData("Enemies", "Building", true)] // enemies stop at the building
    [InlineData("Boss", "Building", true)]
    [InlineData("Soldiers", "Soldiers", false)]
    [InlineData("Soldiers", "Enemies", false)]
    [InlineData("Soldiers", "Building", false)]
    [InlineData("Enemies", "Beattack", false)] // an enemy's range and its own attackable part
    [InlineData("Beattack", "Building", false)]
    [InlineData("Default", "Default", false)]
    [InlineData("Chess", "Default", false)]
    public void OnlyTheFightsOfTheGameMeet(string a, string b, bool meet)
    {
        var layers = new LayerTable();
        GameLayers.Define(layers);

        Assert.Equal(meet, layers.Collide(layers.NameToLayer(a), layers.NameToLayer(b)));
        Assert.Equal(meet, layers.Collide(layers.NameToLayer(b), layers.NameToLayer(a)));
    }
}
