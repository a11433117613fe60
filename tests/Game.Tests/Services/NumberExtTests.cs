/*
 * Pins the short number texts and the clock texts shown for whole seconds. FormatKM has int, float
 * and double overloads that differ in rounding and decimals, and the type of the test parameter
 * decides which one runs. Negative numbers are never shortened in these cases, whatever their
 * size.
 */
namespace Game.Tests.Services;

public sealed class NumberExtTests
{
    /// <summary>
    /// The unit is chosen before rounding: 999,999 is below a million, so it is divided by 1000 and
    /// the 999.999 rounds to "1000.0K", not "1.0M".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-5000, "-5000")]
    [InlineData(1000, "1.0K")]
    [InlineData(1234, "1.2K")]
    [InlineData(999_999, "1000.0K")]
    [InlineData(1_000_000, "1.0M")]
    [InlineData(1_234_567, "1.2M")]
    [InlineData(999_999_999, "1.0B")] // rounds up to 10^9 as a float
    [InlineData(2_000_000_000, "2.0B")]
    public void IntOverload(int value, string expected)
        => Assert.Equal(expected, NumberExt.FormatKM(value));

    [Fact]
    public void IntOverloadHonoursPrecision()
        => Assert.Equal("1.23K", NumberExt.FormatKM(1234, 2));

    [Theory]
    [InlineData(999.9f, "999")] // truncated, not rounded
    [InlineData(1000.7f, "1.0K")]
    [InlineData(-5000.5f, "-5000")]
    [InlineData(1_234_567f, "1.2M")]
    [InlineData(2.5e9f, "2.5B")] // past the int range
    public void FloatOverloadTruncatesToWhole(float value, string expected)
        => Assert.Equal(expected, NumberExt.FormatKM(value));

    /// <summary>
    /// The precision applies only to shortened values: 12,345 becomes 12.345 and then "12.35K",
    /// while -5000 stays whole despite the 2. P starts at 10^12, so 3e12 gives 3.00.
    /// </summary>
    [Theory]
    [InlineData(999.4f, 1, "999")]
    [InlineData(1000f, 1, "1.0K")]
    [InlineData(1_234_567f, 1, "1.2M")]
    [InlineData(2.5e9f, 1, "2.5B")]
    [InlineData(12_345f, 2, "12.35K")]
    [InlineData(-5000f, 2, "-5000")]
    [InlineData(3e12f, 2, "3.00P")]
    public void FloatOverloadWithPrecision(float value, int precise, string expected)
        => Assert.Equal(expected, NumberExt.FormatKM(value, precise));

    /// <summary>
    /// Below 1000 this overload keeps two decimals where the others drop them. P is the last unit,
    /// so 2e15 runs on to 2000.00P.
    /// </summary>
    [Theory]
    [InlineData(12.5, "12.50")]
    [InlineData(-5000.0, "-5000.00")]
    [InlineData(1500.0, "1.50K")]
    [InlineData(2_500_000.0, "2.50M")]
    [InlineData(7.5e9, "7.50B")]
    [InlineData(999_999_995_903.0, "1000.00B")]
    [InlineData(999_999_995_904.0, "1.00P")] // the single-precision 10^12 is the limit
    [InlineData(2e15, "2000.00P")]
    public void DoubleOverload(double value, string expected)
        => Assert.Equal(expected, NumberExt.FormatKM(value));

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5. Hours do not roll over into days: 360,000 / 3600 gives a
    /// three-digit 100.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360_000, "100:00:00")]
    public void FormatHHMMSS(int seconds, string expected)
        => Assert.Equal(expected, NumberExt.FormatHHMMSS(seconds));

    /// <summary>
    /// Minutes do not roll over into hours: 6000 / 60 gives 100:00.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(6000, "100:00")]
    public void FormatMMSS(int seconds, string expected)
        => Assert.Equal(expected, NumberExt.FormatMMSS(seconds));
}
