/*
 * Builds a dialog whose height follows the number of entries in StatsUI.Rows, so a row added there
 * lengthens the panel with no change here. Each entry gives a caption on the left and a value
 * label on the right; the value label is named by the entry's second item and reads "0" until
 * something sets it.
 */
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The statistics screen: a dialog panel with a caption and a value on each line, and the close button.</summary>
public static class StatsScreenTemplate
{
    private const float LineHeight = 80f;
    private const float FontSize = 48f;

    public static GameObject Build(World world)
    {
        // The rows add 80 each to a fixed 330 for the rest of the dialog: 10 rows give 1130.
        var height = 330f + StatsUI.Rows.Length * LineHeight;
        var panel = DialogTemplate.Frame<StatsUI>(world, nameof(KivBaseCore.UIType.StatsUI), "Statistics", height);
        // Rows run downward from here. With 10 rows the first is at 415 and the last at 415 - 9 *
        // 80 = -305; the Close button then lies at -455, and this gap of 150 is the same for any
        // row count.
        var top = height / 2f - 150f;
        for (var i = 0; i < StatsUI.Rows.Length; i++)
        {
            var (caption, name, _) = StatsUI.Rows[i];
            var y = top - i * LineHeight;
            // A stripe goes behind even rows only, and is added before the row's labels so that it
            // precedes them among the panel's children.
            if (i % 2 == 0) Picture(panel, "Stripe" + i, null, new Vector2(DialogTemplate.Width - 100, LineHeight), new Vector2(0, y)).Color = new Color(0.42f, 0.29f, 0.12f, 0.1f);
            Ink(Label(panel, "Caption" + i, caption, FontSize, new Vector2(460, LineHeight), new Vector2(-130, y), DialogTemplate.Ink, TextAlign.MiddleLeft));
            Ink(Label(panel, name, "0", FontSize, new Vector2(260, LineHeight), new Vector2(230, y), ArtKit.Hex("#1F5E2A"), TextAlign.MiddleRight));
        }
        DialogTemplate.PlainButton(panel, "Back", "Close", new Vector2(0, -height / 2f + 110f));
        return panel.Parent!.Parent!.GameObject; // the panel lies in the root's "content"
    }

    /// <summary>
    /// Undoes the outline that Label sets from the font size, here 48 * 0.06 = 2.88.
    /// </summary>
    private static void Ink(Text label) => label.OutlineWidth = 0f;
}
