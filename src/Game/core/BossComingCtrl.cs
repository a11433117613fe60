using Engine;
using KivBaseCore;

/// <summary>The boss's health bar on the main screen.</summary>
public sealed class BossComingCtrl : UIViewBase
{
    private Animator? _animator;
    public Text? ui_HP;
    public Text? ui_name;
    public Slider? ui_Slider;
    public float speed = 5f;
    private CharacterBase? _boss;
    private float _shownHealth = float.NaN;

    protected override void Awake()
    {
        base.Awake();
        _animator = GameObject.GetComponent<Animator>();
    }

    public void ShowBossComingUI(CharacterBase boss)
    {
        _boss = boss;
        _shownHealth = float.NaN;
        // Shown first: the view links its parts when it first becomes active.
        GameObject.SetActive(true);
        if (ui_Slider is not null) ui_Slider.Value = 1f;
        _animator?.Play("Boss", 0.1f);
        if (ui_name is not null) ui_name.Value = "Demon " + GameManager.Instance.mLevelBean?.BossName + " ";
        PlayEvents.OnBossArriving?.Invoke(boss);
    }

    public void OnBossEnd() => GameObject.SetActive(false);

    protected override void Update()
    {
        if (!_boss.Exists()) return;
        var health = _boss.health;
        if (ui_Slider is not null && _boss.mMaxHealth > 0f)
            ui_Slider.Value = Lerp(ui_Slider.Value, health / _boss.mMaxHealth, Time.DeltaTime * speed);
        // The text is made anew only when the health changed, so a standing boss costs no garbage each frame.
        if (ui_HP is null || health == _shownHealth) return;
        _shownHealth = health;
        ui_HP.Value = (health < 0f ? "0" : NumberExt.FormatKM(health)) + "  HP";
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
