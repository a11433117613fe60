/*
 * Gives the base counter the diamond balance and calls Refresh when the diamond event fires.
 */
using KivBaseCore;

/// <summary>The diamond counter of the main screen.</summary>
public sealed class MianDiamondArea : CounterArea
{
    protected override float Amount => UserInfoManager.Instance.mUserData.mDiamond;

    protected override void Listen(bool on)
    {
        // A named method, since -= must be given an equal delegate to unsubscribe.
        if (on) GameEvent.OnUserDiamondChanged += OnDiamondChanged;
        else GameEvent.OnUserDiamondChanged -= OnDiamondChanged;
    }

    private void OnDiamondChanged(int _) => Refresh();
}
