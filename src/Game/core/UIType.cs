namespace KivBaseCore;

/// <summary>
/// Screens. The member name is the screen's asset name; the display text says
/// whether the screen is shown over the dimming mask.
/// </summary>
public enum UIType
{
    [EnumDisplay("false")] MainUI = 0,
    [EnumDisplay("true")] GameInstUI = 1,
    [EnumDisplay("true")] GetMoney = 2,
    [EnumDisplay("true")] GetHealthUI = 3,
    [EnumDisplay("true")] TresureUI = 4,
    [EnumDisplay("true")] FailureUI = 5,
    [EnumDisplay("false")] DamageUI = 6,
    [EnumDisplay("false")] CoineAndDiamondFlyUI = 7,
    [EnumDisplay("true")] NewSkinUI = 8,
    [EnumDisplay("false")] GuideUI = 9,
    [EnumDisplay("false")] ToastUI = 10,
    [EnumDisplay("false")] DebugUI = 11,
    [EnumDisplay("true")] StatsUI = 12,
    [EnumDisplay("true")] SoldierBookUI = 13,
}
