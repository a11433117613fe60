/// <summary>The price of the next soldier, which the coin offers multiply; null when there is none left to buy.</summary>
public static class SoldierPrice
{
    // The board brings the price row.
    public static float? Current => null;
}
