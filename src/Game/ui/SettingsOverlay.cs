using Engine;
using KivBaseCore;

/// <summary>
/// The settings screen over the pause screen: sound and music volume (0 to 100 %, applied at once and kept in the
/// preferences; the pause screen's switches still silence them), the interface scale, the window's full screen, reduced
/// motion and the colour-blind-safe mode. Every row answers the
/// mouse (its buttons) and the keyboard: Up and Down choose a row, Left and Right or Enter change it, Escape or O go
/// back to the pause screen (the gamepad's cursor presses the buttons, and its B goes back too).
/// </summary>
public sealed class SettingsOverlay : BaseBehaviour
{
    public const string Title = "Settings";
    public const int VolumeStep = 10;

    /// <summary>Above the pause screen it is opened from.</summary>
    public const int SortingOrder = PauseOverlay.SortingOrder + 50;

    public Button? mSoundDown;
    public Button? mSoundUp;
    public Button? mMusicDown;
    public Button? mMusicUp;
    public Button? mScaleDown;
    public Button? mScaleUp;
    public Button? mFullscreen;
    public Button? mMotion;
    public Button? mColourSafe;
    public Button? mBack;
    public Slider? mSoundBar;
    public Slider? mMusicBar;
    public Text? mSoundCaption;
    public Text? mMusicCaption;
    public Text? mScaleCaption;
    /// <summary>Under the scale's caption: what the window really shows, when it has no room for the asked scale.</summary>
    public Text? mScaleNote;
    public Text? mFullscreenCaption;
    public Text? mMotionCaption;
    public Text? mColourSafeCaption;
    /// <summary>The chosen row's marker, moved onto it.</summary>
    public RectTransform? mSelection;
    /// <summary>Where each row sits (its marker's y): sound, music, interface scale, full screen, reduced motion, colour-blind safe, back.</summary>
    public float[] mRowY = [];

    private int _row;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override bool RunsWhilePaused => true;

    protected override void Awake()
    {
        mSoundDown?.OnClick.AddListener(() => Sounds.SoundPercent -= VolumeStep);
        mSoundUp?.OnClick.AddListener(() => Sounds.SoundPercent += VolumeStep);
        mMusicDown?.OnClick.AddListener(() => Sounds.MusicPercent -= VolumeStep);
        mMusicUp?.OnClick.AddListener(() => Sounds.MusicPercent += VolumeStep);
        mScaleDown?.OnClick.AddListener(() => StepScale(-1));
        mScaleUp?.OnClick.AddListener(() => StepScale(1));
        mFullscreen?.OnClick.AddListener(() => World.Platform.WindowMode?.ToggleFullscreen());
        mMotion?.OnClick.AddListener(() => ReducedMotion.Set(World, !ReducedMotion.IsOn(World)));
        mColourSafe?.OnClick.AddListener(() => ColourSafeMode.Set(World, !ColourSafeMode.IsOn(World)));
        mBack?.OnClick.AddListener(Close);
    }

    public void Open()
    {
        GameObject.SetActive(true);
        _row = 0;
        Show();
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>The keyboard while the screen is open; the shortcut keys hand it every key press.</summary>
    public void HandleKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.O))
        {
            Close();
            return;
        }
        var rows = Math.Max(1, mRowY.Length);
        if (input.GetKeyDown(Key.Down)) _row = (_row + 1) % rows;
        if (input.GetKeyDown(Key.Up)) _row = (_row + rows - 1) % rows;
        var step = input.GetKeyDown(Key.Right) ? 1 : input.GetKeyDown(Key.Left) ? -1 : 0;
        var enter = input.GetKeyDown(Key.Enter);
        if (step != 0 || enter) Change(step, enter);
        Show();
    }

    private void Change(int step, bool enter)
    {
        switch (_row)
        {
            case 0: Sounds.SoundPercent += step * VolumeStep; break;
            case 1: Sounds.MusicPercent += step * VolumeStep; break;
            case 2: StepScale(step); break;
            case 3: Press(mFullscreen); break;
            case 4: Press(mMotion); break;
            case 5: Press(mColourSafe); break;
            case 6 when enter: Press(mBack); break;
        }
    }

    private void StepScale(int step) => InterfaceScale.Set(World, InterfaceScale.Percent(World) + step * InterfaceScale.StepPercent);

    private static void Press(Button? button)
    {
        if (button.Exists() && button.IsInteractable()) button.Click();
    }

    protected override void Update() => Show();

    private void Show()
    {
        var sounds = Sounds;
        Bar(mSoundBar, mSoundCaption, "Sound", sounds.SoundPercent, sounds.EnableSound);
        Bar(mMusicBar, mMusicCaption, "Music", sounds.MusicPercent, sounds.EnableMusic);
        var mode = World.Platform.WindowMode;
        if (mFullscreen is not null) mFullscreen.Interactable = mode is not null;
        Caption(mFullscreenCaption, mode is null ? "Window: no window" : mode.IsFullscreen ? "Window: full screen" : "Window: windowed");
        Caption(mMotionCaption, ReducedMotion.IsOn(World) ? "Reduced motion: on" : "Reduced motion: off");
        Caption(mColourSafeCaption, ColourSafeMode.IsOn(World) ? "Colour-blind safe: on" : "Colour-blind safe: off");
        var (asked, shown) = (InterfaceScale.Percent(World), InterfaceScale.ShownPercent(World));
        Caption(mScaleCaption, $"Interface scale {asked} %");
        Caption(mScaleNote, shown < asked ? $"the window shows {shown} %" : "");
        if (mSelection is not null && _row < mRowY.Length)
            mSelection.AnchoredPosition = mSelection.AnchoredPosition with { Y = mRowY[_row] };
    }

    private static void Bar(Slider? bar, Text? caption, string name, int percent, bool on)
    {
        bar?.SetValueWithoutNotify(percent / 100f);
        Caption(caption, on ? $"{name} {percent} %" : $"{name} {percent} % (switched off)");
    }

    private static void Caption(Text? label, string text)
    {
        if (label is not null && label.Value != text) label.Value = text;
    }

    private static SoundsManger Sounds => SoundsManger.Instance;
}
