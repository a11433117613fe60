using Engine;
using KivBaseCore;

/// <summary>
/// The colour-blind-safe mode's pattern on a bar: marks at fixed places along it, shown where the fill reaches and
/// only while the mode is on, so that a health bar (hatched) and an experience bar (dotted) differ by more than hue.
/// </summary>
public sealed class BarPattern : BaseBehaviour
{
    public Slider? mBar;
    /// <summary>Left to right, evenly spaced along the bar.</summary>
    public Image[] mMarks = [];

    protected override bool RunsWhilePaused => true;

    protected override void LateUpdate()
    {
        var on = mBar is not null && ColourSafeMode.IsOn(World);
        var filled = on ? mBar!.NormalizedValue : 0f;
        for (var i = 0; i < mMarks.Length; i++)
            mMarks[i].Enabled = on && (i + 1f) / (mMarks.Length + 1f) <= filled;
    }
}
