/*
 * Exercises the enum helpers on small enums declared here, so the results do not depend on which
 * members the game's enums have. Each test calls the static helpers directly and shares nothing
 * with the others.
 */
namespace Game.Tests.Services;

/// <summary>The enum helpers, on enums of their own: value order with a negative member, positions, names and texts.</summary>
public sealed class EnumUtilTests
{
    /// <summary>
    /// Public, unlike the other two, because a public test method takes it as a parameter and C#
    /// rejects a less accessible type there.
    /// </summary>
    public enum Signed
    {
        Low = -3,
        Zero = 0,
        High = 5,
    }

    private enum Empty
    {
    }

    private enum Labelled
    {
        [EnumDisplay("true")] Shown,
        Plain,
    }

    /// <summary>
    /// There are three positions, 0 to 2. Since Low comes first but Zero is the default, position 3
    /// tells the two possible fallbacks apart.
    /// </summary>
    [Theory]
    [InlineData(0, Signed.Low)]
    [InlineData(2, Signed.High)]
    [InlineData(3, Signed.Zero)] // the default, not the first member
    [InlineData(-1, Signed.Zero)]
    public void ValueByPositionFallsBackToDefault(int position, Signed expected)
        => Assert.Equal(expected, EnumUtil.GetEnumValueByPosition<Signed>(position));

    [Fact]
    public void ValuesAreInAscendingOrderOfValue()
    {
        Assert.Equal([Signed.Low, Signed.Zero, Signed.High], EnumUtil.GetEnumValue<Signed>());
        Assert.Equal(Signed.High, EnumUtil.GetEnumValueByPosition<Signed>(2));
    }

    [Fact]
    public void TheMaxIndexIsTheLargestValueOrIntMinValueWithoutMembers()
    {
        Assert.Equal(5, EnumUtil.GetEnumMaxIndex<Signed>());
        // With no members the result is int.MinValue; a 0 could not be told from an enum whose
        // largest value is 0.
        Assert.Equal(int.MinValue, EnumUtil.GetEnumMaxIndex<Empty>());
    }

    [Fact]
    public void NamesAndValuesRoundTrip()
    {
        Assert.Equal("High", EnumUtil.GetEnumName(Signed.High));
        Assert.Equal(Signed.Low, EnumUtil.GetEnum<Signed>("Low"));
        Assert.Equal(Signed.High, EnumUtil.GetEnum<Signed>(5));
        Assert.Throws<ArgumentException>(() => EnumUtil.GetEnum<Signed>("Nope"));
    }

    [Fact]
    public void DisplayIsTheMembersTextOrEmptyWithoutOne()
    {
        Assert.Equal("true", Labelled.Shown.Display());
        Assert.Equal("", Labelled.Plain.Display());
        Assert.Equal("", ((Labelled)99).Display());
    }
}
