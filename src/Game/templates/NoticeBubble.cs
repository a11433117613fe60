using System.Globalization;
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>A tutorial notice: a line of text in a speech bubble whose tail points at what the player should touch. Built hidden.</summary>
public static class NoticeBubble
{
    private const float FontSize = 46f;
    private const float Margin = 36f;

    /// <summary>
    /// The bubble under <paramref name="parent"/>, its tail's tip at <paramref name="tip"/> (the node's pivot, at its
    /// anchors): the bubble stands above that point for a tail down, right of it for a tail to the left.
    /// </summary>
    public static Image Build(RectTransform parent, string name, string text, Vector2 size, BubbleTail tail, Vector2 anchor, Vector2 tip)
    {
        var sprite = GuideArt.Bubble(string.Format(CultureInfo.InvariantCulture, "guide_bubble_{0}x{1}_{2}", size.X, size.Y, tail), size, tail);
        var bubble = Picture(parent, name, sprite, size);
        var t = bubble.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = tail == BubbleTail.Down ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f);
        t.AnchoredPosition = tip;
        // The text fills the body, clear of the tail and the rounded rim.
        var body = tail == BubbleTail.Down
            ? (Size: new Vector2(size.X - 2 * Margin, size.Y - GuideArt.TailDepth - Margin), Centre: new Vector2(0f, GuideArt.TailDepth / 2))
            : (Size: new Vector2(size.X - GuideArt.TailDepth - 2 * Margin, size.Y - Margin), Centre: new Vector2(GuideArt.TailDepth / 2, 0f));
        var wrapped = TextWrapping.Wrap(text, FontSize, body.Size.X, parent.World.TextMeasurer);
        var label = Label(t, "Text", wrapped, FontSize, body.Size, body.Centre, GuideArt.NoticeText);
        label.OutlineWidth = 0f;
        bubble.GameObject.SetActive(false);
        return bubble;
    }
}
