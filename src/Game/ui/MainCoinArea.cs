/*
 * Gives the base counter the coin balance and calls Refresh when the coin event fires.
 */
using KivBaseCore;

/// <summary>The coin counter of the main screen.</summary>
public sealed class MainCoinArea : CounterArea
{
    /// <summary>
    /// Above 16,777,216 a float can no longer hold every whole number.
    /// </summary>
    protected override float Amount => (float)UserInfoManager.Instance.money;

    protected override void Listen(bool on)
    {
        if (on) GameEvent.OnUserCoinChanged += OnCoinChanged;
        else GameEvent.OnUserCoinChanged -= OnCoinChanged;
    }

    private void OnCoinChanged(double _) => Refresh();
}
