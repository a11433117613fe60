using Engine;
using KivBaseCore;

/// <summary>
/// A small "Saved" mark in the middle of the top bar for a moment after each save. It counts real seconds that pass
/// while paused too, since losing the focus both saves and pauses.
/// </summary>
public sealed class SavedMark : BaseBehaviour
{
    public const string Caption = "Saved";

    /// <summary>Above the pause screen, which the focus loss that saves brings up.</summary>
    public const int SortingOrder = PauseOverlay.SortingOrder + 100;

    public const float ShowSeconds = 1.2f;
    public const float FadeSeconds = 0.5f;

    public CanvasGroup? mGroup;

    private float _left;
    private readonly Action _onSaved;

    public SavedMark() => _onSaved = Show;

    /// <summary>True while the mark can be seen.</summary>
    public bool IsShowing => _left > 0f;

    protected override bool RunsWhilePaused => true;

    protected override void Awake() => PlayEvents.OnGameSaved += _onSaved;

    protected override void OnDestroy() => PlayEvents.OnGameSaved -= _onSaved;

    private void Show()
    {
        _left = ShowSeconds + FadeSeconds;
        SetAlpha(1f);
    }

    protected override void Update()
    {
        if (_left <= 0f) return;
        _left = Math.Max(0f, _left - Time.UnscaledDeltaTime);
        SetAlpha(Math.Min(1f, _left / FadeSeconds));
    }

    private void SetAlpha(float alpha)
    {
        if (mGroup is not null) mGroup.Alpha = alpha;
    }
}
