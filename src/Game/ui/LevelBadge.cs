using Engine;
using KivBaseCore;

/// <summary>
/// A soldier level's badge for the colour-blind-safe mode: its band's shape in the level's colour with the number
/// on it, shown only while the mode is on (it follows the switch at once, paused or not).
/// </summary>
public sealed class LevelBadge : BaseBehaviour
{
    public Image? mShape;
    public Text? mNumber;

    private int _level;

    protected override bool RunsWhilePaused => true;

    /// <summary>Shows <paramref name="level"/> in <paramref name="colour"/>; level 0 shows no badge.</summary>
    public void Show(int level, Color colour)
    {
        _level = level;
        if (mShape is not null && level > 0)
        {
            mShape.Sprite = ColourSafeArt.BadgeOf(level);
            mShape.Color = colour;
        }
        if (mNumber is not null) mNumber.Value = level > 0 ? level.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var on = _level > 0 && ColourSafeMode.IsOn(World);
        if (mShape is not null) mShape.Enabled = on;
        if (mNumber is not null) mNumber.Enabled = on;
    }
}
