using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// What the debug panel did since the last look: its soldier button puts a piece on the board from nothing and its
/// level buttons move the level, which the checks of play allow only to the panel.
/// </summary>
public sealed class DebugActions
{
    private DebugUI? _panel;

    /// <summary>The panel put a soldier on the board.</summary>
    public bool AddedSoldier { get; private set; }

    /// <summary>The panel moved the level, failed it or struck its enemies down (which may win it).</summary>
    public bool MovedLevel { get; private set; }

    /// <summary>Listens to the panel once it exists; call once a frame before the checks.</summary>
    public void Watch()
    {
        if (_panel.Exists() || UIManager.Instance.GetUI(UIType.DebugUI)?.UI is not DebugUI panel) return;
        _panel = panel;
        // Listeners run after the panel's own, so a flag is up by the end of the frame the button acted in.
        panel.ui_SoldierBtn?.OnClick.AddListener(() => AddedSoldier = true);
        panel.ui_NextBtn?.OnClick.AddListener(() => MovedLevel = true);
        panel.ui_FailBtn?.OnClick.AddListener(() => MovedLevel = true);
        // The level's last enemy struck down by the panel wins the level, even under a dialog.
        panel.ui_KillAllBtn?.OnClick.AddListener(() => MovedLevel = true);
    }

    /// <summary>Forgets what was seen; call once a frame after the checks.</summary>
    public void Clear() => AddedSoldier = MovedLevel = false;
}
