using Engine;
using KivBaseCore;

/// <summary>The S key opens and closes the statistics screen, except while a text field takes the typing.</summary>
public sealed class StatsKey : BaseBehaviour
{
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.S) && World.UI.Selected?.GetComponent<InputField>() is null) StatsUI.Toggle();
    }
}
