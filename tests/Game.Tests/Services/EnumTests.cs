/*
 * Pins the enum helpers against the game's own enums, along with two small private ones for the
 * cases those lack. The expectations hold actual member names, positions and numbers, so renaming,
 * inserting or reordering a member of UIType or EffctType fails here. The helpers are static and
 * share no state, so no game is needed.
 */
using KivBaseCore;

namespace Game.Tests.Services;

public class EnumTests
{
    /// <summary>
    /// The negative member matters for order: Enum.GetValues sorts by unsigned magnitude, which
    /// would put -3 last, while the helper must put it first.
    /// </summary>
    private enum Signed
    {
        Low = -3,
        Zero = 0,
        High = 5,
    }

    private enum Empty
    {
    }

    /// <summary>
    /// UIType has positions 0 to 13, so 14 and -1 lie just outside and give the default MainUI. A
    /// new member would take position 14 and break that row.
    /// </summary>
    [Theory]
    [InlineData(0, UIType.MainUI)]
    [InlineData(11, UIType.DebugUI)]
    [InlineData(12, UIType.StatsUI)]
    [InlineData(13, UIType.SoldierBookUI)]
    [InlineData(14, UIType.MainUI)]
    [InlineData(-1, UIType.MainUI)]
    public void ValueByPositionFallsBackToDefault(int position, UIType expected)
        => Assert.Equal(expected, EnumUtil.GetEnumValueByPosition<UIType>(position));

    [Fact]
    public void ValuesAreInAscendingOrderOfValue()
    {
        Assert.Equal([Signed.Low, Signed.Zero, Signed.High], EnumUtil.GetEnumValue<Signed>());
        Assert.Equal(Signed.High, EnumUtil.GetEnumValueByPosition<Signed>(2));
    }

    [Fact]
    public void MaxIndex()
    {
        Assert.Equal(5, EnumUtil.GetEnumMaxIndex<Signed>());
        Assert.Equal(13, EnumUtil.GetEnumMaxIndex<UIType>());
        Assert.Equal(int.MinValue, EnumUtil.GetEnumMaxIndex<Empty>());
    }

    [Fact]
    public void NamesAndValuesRoundTrip()
    {
        Assert.Equal("GetHealthUI", EnumUtil.GetEnumName(UIType.GetHealthUI));
        Assert.Equal(GuideType.Merge, EnumUtil.GetEnum<GuideType>("Merge"));
        Assert.Equal(EffctType.Fire_Arrow, EnumUtil.GetEnum<EffctType>(31));
        // An unknown name throws, unlike an unknown position, which falls back to the default.
        Assert.Throws<ArgumentException>(() => EnumUtil.GetEnum<GuideType>("Nope"));
    }

    /// <summary>
    /// The texts are the strings "true" and "false", not booleans. The fourteen rows cover each
    /// UIType value, so a new screen needs a row of its own.
    /// </summary>
    [Theory]
    [InlineData(UIType.MainUI, "false")]
    [InlineData(UIType.GameInstUI, "true")]
    [InlineData(UIType.GetMoney, "true")]
    [InlineData(UIType.GetHealthUI, "true")]
    [InlineData(UIType.TresureUI, "true")]
    [InlineData(UIType.FailureUI, "true")]
    [InlineData(UIType.DamageUI, "false")]
    [InlineData(UIType.CoineAndDiamondFlyUI, "false")]
    [InlineData(UIType.NewSkinUI, "true")]
    [InlineData(UIType.GuideUI, "false")]
    [InlineData(UIType.ToastUI, "false")]
    [InlineData(UIType.DebugUI, "false")]
    [InlineData(UIType.StatsUI, "true")]
    [InlineData(UIType.SoldierBookUI, "true")]
    public void ScreenMaskTexts(UIType type, string expected)
        => Assert.Equal(expected, type.Display());

    [Fact]
    public void DisplayIsEmptyWithoutAttribute()
    {
        Assert.Equal("", GameType.Gameing.Display());
        // A cast accepts a number that no member has; the lookup must then give an empty text
        // instead of failing.
        Assert.Equal("", ((UIType)99).Display());
    }

    [Fact]
    public void EffectNamesKeepTheirStoredValues()
    {
        var effects = EnumUtil.GetEnumValue<EffctType>();

        Assert.Equal(48, effects.Count);
        // The values must run from 0 to 47 without a gap, which is also why the positions 0, 7 and
        // 47 below equal the members' numbers.
        Assert.Equal(Enumerable.Range(0, 48), effects.Select(e => (int)e));
        Assert.Equal(EffctType.Assault, effects[0]);
        Assert.Equal(EffctType.effect_blood, effects[7]);
        Assert.Equal(EffctType.Xuli, effects[47]);
    }
}
