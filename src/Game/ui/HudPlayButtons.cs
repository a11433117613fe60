using Engine;
using KivBaseCore;

/// <summary>The HUD corner's pause and speed buttons; the speed button shows the speed, whichever way it was switched.</summary>
public sealed class HudPlayButtons : BaseBehaviour
{
    public Button? mPause;
    public Button? mSpeed;
    public Text? mSpeedCaption;

    protected override void Awake()
    {
        mPause?.OnClick.AddListener(() => PlayerPause.Instance.Pause());
        mSpeed?.OnClick.AddListener(() => GameSpeed.Toggle(World));
    }

    protected override void Update()
    {
        var fast = GameSpeed.IsFast(World);
        var caption = fast ? "2x" : "1x";
        if (mSpeedCaption is not null && mSpeedCaption.Value != caption) mSpeedCaption.Value = caption;
        var sprite = fast ? PlayerControlsArt.SpeedFast : PlayerControlsArt.SpeedNormal;
        if (mSpeed?.GetComponent<Image>() is { } image && image.Sprite != sprite) image.Sprite = sprite;
    }
}
