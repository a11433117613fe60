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
    /// anchors): the bubble stands above that point for a tail down, right of it for a tail to the left, left of it for one to the right.
    /// Its text is a <see cref="NoticeText"/>, so that play can fill in a name.
    /// </summary>
    public static Image Build(RectTransform parent, string name, string text, Vector2 size, BubbleTail tail, Vector2 anchor, Vector2 tip)
    {
        var sprite = GuideArt.Bubble(string.Format(CultureInfo.InvariantCulture, "guide_bubble_{0}x{1}_{2}", size.X, size.Y, tail), size, tail);
        var bubble = Picture(parent, name, sprite, size);
        var t = bubble.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = GuideArt.TailTip(tail);
        t.AnchoredPosition = tip;
        // The text fills the body, clear of the tail and the rounded rim.
        var body = tail switch
        {
            BubbleTail.Down or BubbleTail.DownLeft => (Size: new Vector2(size.X - 2 * Margin, size.Y - GuideArt.TailDepth - Margin), Shift: new Vector2(0f, GuideArt.TailDepth / 2)),
            BubbleTail.Left => (Size: new Vector2(size.X - GuideArt.TailDepth - 2 * Margin, size.Y - Margin), Shift: new Vector2(GuideArt.TailDepth / 2, 0f)),
            _ => (Size: new Vector2(size.X - GuideArt.TailDepth - 2 * Margin, size.Y - Margin), Shift: new Vector2(-GuideArt.TailDepth / 2, 0f)),
        };
        var label = Label(t, "Text", "", FontSize, body.Size, body.Shift, GuideArt.NoticeText);
        label.OutlineWidth = 0f;
        var notice = bubble.GameObject.AddComponent<NoticeText>();
        notice.mLabel = label;
        notice.mText = text;
        notice.Say();
        bubble.GameObject.SetActive(false);
        return bubble;
    }
}
