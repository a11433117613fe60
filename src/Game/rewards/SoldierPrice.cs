using KivBaseCore;

/// <summary>The price of the next soldier, which the coin offers multiply; null when there is none left to buy.</summary>
public static class SoldierPrice
{
    public static float? Current => GameManager.Instance.mBoard?.CurrentPrice?.Cost;
}
