/*
 * Checks the small static helpers for number texts, empty collections and vectors, each called
 * directly with no shared state.
 */
using System.Numerics;

namespace Game.Tests.Services;

public sealed class SmallHelpersTests
{
    /// <summary>
    /// Only whole numbers that fit an int count: 2147483648 is int.MaxValue + 1 and is refused, as
    /// are null and empty texts, without an exception.
    /// </summary>
    [Theory]
    [InlineData("42", true)]
    [InlineData("-7", true)]
    [InlineData("2147483648", false)] // past int
    [InlineData("1.5", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void CheckIsNumber(string? text, bool expected)
        => Assert.Equal(expected, CheckUtil.CheckIsNumber(text));

    [Fact]
    public void NullAndEmptyTextListsAndArraysCountAsEmptyAndABlankTextDoesNot()
    {
        Assert.True(CheckUtil.StringIsNull(null));
        Assert.True(CheckUtil.StringIsNull(""));
        Assert.False(CheckUtil.StringIsNull(" "));
        Assert.True(CheckUtil.ListIsNull<int>(null));
        Assert.True(CheckUtil.ListIsNull(new List<int>()));
        Assert.False(CheckUtil.ListIsNull(new List<int> { 1 }));
        Assert.True(CheckUtil.ArrayIsNull<int>(null));
        Assert.True(CheckUtil.ArrayIsNull(Array.Empty<int>()));
        Assert.False(CheckUtil.ArrayIsNull(new[] { 1 }));
    }

    [Fact]
    public void VectorsDropTheirDepthMultiplyByComponentAndDivideByANumber()
    {
        var v = new Vector3(2, -4, 6);

        Assert.Equal(new Vector3(2, -4, 0), v.ZeroZAxis());
        // Each component is multiplied by its partner: 2 × 3, -4 × 0.5 and 6 × -2. A helper that
        // changed v would spoil the division below.
        Assert.Equal(new Vector3(6, -2, -12), v.MultiplyVector3(new Vector3(3, 0.5f, -2)));
        Assert.Equal(new Vector3(1, -2, 3), v.Divide(2));
    }
}
