using Engine;
using KivBaseCore;

/// <summary>
/// The S key opens and closes the statistics screen, K the soldier book, except while a text field takes the typing.
/// </summary>
public sealed class ScreenKeys : BaseBehaviour
{
    protected override void Update()
    {
        if (World.UI.Selected?.GetComponent<InputField>() is not null) return;
        if (World.Input.GetKeyDown(Key.S)) StatsUI.Toggle();
        if (World.Input.GetKeyDown(Key.K)) SoldierBookUI.Toggle();
    }
}
