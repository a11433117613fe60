using Engine;
using KivBaseCore;

/// <summary>F1 opens the debug panel (and shows it again when it was faded out).</summary>
public sealed class DebugPanelOpener : BaseBehaviour
{
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F1)) Open();
    }

    public static void Open() => UIManager.Instance.ShowUI<DebugUI>(UIType.DebugUI, null, panel => panel.Show());
}
