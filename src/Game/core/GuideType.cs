/// <summary>Tutorial steps; completed steps are saved as these numbers.</summary>
public enum GuideType
{
    None = 0,
    FirstBuy = 1,
    FirstMove = 2,
    SecondBuy = 3,
    Merge = 4,
    Goblin = 5,
}
