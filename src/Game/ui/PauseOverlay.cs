using Engine;
using KivBaseCore;

/// <summary>
/// The pause screen: a dimmed "Paused" panel over everything, with Resume, the sound, music and vibration switches
/// and the keys' help (the gamepad's while one is connected). It runs while the game is paused; the switches' captions follow the switches, whoever flips them.
/// </summary>
public sealed class PauseOverlay : BaseBehaviour
{
    public const string Title = "Paused";
    public const string HelpLine =
        "Space / P pause   F speed   B buy   M mute\nS statistics   K soldier book   F11 full screen\nEsc close a dialog";

    /// <summary>The help while a gamepad is connected.</summary>
    public const string GamepadHelpLine =
        "Stick / D-pad move   A pick up, drop, press\nB back   X buy   Start pause   LB / RB speed\nThe mouse and the keys work as well";

    /// <summary>Above every screen and the placeholder advert.</summary>
    public const int SortingOrder = 6000;

    public Button? mResume;
    public Button? mSound;
    public Button? mMusic;
    public Button? mShake;
    public Text? mSoundCaption;
    public Text? mMusicCaption;
    public Text? mShakeCaption;
    public Text? mHelp;

    protected override bool RunsWhilePaused => true;

    protected override void Awake()
    {
        mResume?.OnClick.AddListener(() => PlayerPause.Instance.Resume());
        mSound?.OnClick.AddListener(() => SoundsManger.Instance.EnableSound = !SoundsManger.Instance.EnableSound);
        mMusic?.OnClick.AddListener(() => SoundsManger.Instance.EnableMusic = !SoundsManger.Instance.EnableMusic);
        mShake?.OnClick.AddListener(() => SoundsManger.Instance.EnableShake = !SoundsManger.Instance.EnableShake);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        ShowSwitches();
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Update() => ShowSwitches();

    private void ShowSwitches()
    {
        Caption(mHelp, World.Input.GamepadConnected ? GamepadHelpLine : HelpLine);
        var sounds = SoundsManger.Instance;
        Caption(mSoundCaption, sounds.EnableSound ? "Sound: on" : "Sound: off");
        Caption(mMusicCaption, sounds.EnableMusic ? "Music: on" : "Music: off");
        Caption(mShakeCaption, sounds.EnableShake ? "Vibration: on" : "Vibration: off");
    }

    private static void Caption(Text? label, string text)
    {
        if (label is not null && label.Value != text) label.Value = text;
    }
}
