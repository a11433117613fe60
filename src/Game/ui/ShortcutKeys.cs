using Engine;
using KivBaseCore;

/// <summary>
/// The keyboard's shortcuts, once the main screen is up: Space or P pauses and resumes, F switches the speed, B buys,
/// M mutes, Escape resumes a paused game or closes the topmost dialog. The debug panel keeps Escape while it is open,
/// and no shortcut fires while a text field takes the typing.
/// </summary>
public sealed class ShortcutKeys : BaseBehaviour
{
    private readonly MuteSwitch _mute = new();
    private bool _ready;

    protected override bool RunsWhilePaused => true;

    protected override void Update()
    {
        if (!(_ready = _ready || GameBootstrap.IsMainScreenUp(World)) || IsTyping()) return;
        var input = World.Input;
        var pause = PlayerPause.Instance;
        if (input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.P)) pause.Toggle();
        else if (input.GetKeyDown(Key.Escape)) Escape(pause);
        if (input.GetKeyDown(Key.F)) SwitchSpeed(World);
        if (input.GetKeyDown(Key.M)) Notice(World, _mute.Toggle() ? "Sound off" : "Sound on");
        if (input.GetKeyDown(Key.B) && !pause.IsPaused) BuyShortcut.Press(World);
    }

    private void Escape(PlayerPause pause)
    {
        if (pause.IsPaused) pause.Resume();
        else if (!UIManager.Instance.IsOpen(UIType.DebugUI)) DialogEscape.CloseTopmost(World);
    }

    private bool IsTyping() => World.UI.Selected?.GetComponent<InputField>() is { IsFocused: true };

    /// <summary>Normal speed or twice it, said in a toast (F and the gamepad's shoulder buttons).</summary>
    public static void SwitchSpeed(World world)
    {
        GameSpeed.Toggle(world);
        Notice(world, GameSpeed.IsFast(world) ? "Speed 2x" : "Normal speed");
    }

    // Under the pause screen a toast would stand still; the screen's switches show the state instead.
    private static void Notice(World world, string text)
    {
        if (!world.Time.Paused) UIManager.Instance.ShowNotice(text);
    }
}
