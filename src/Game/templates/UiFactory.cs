/*
 * Creates the UI objects that the screen templates are assembled from. Node is the base step:
 * Picture, Label and MakeButton call it for a sized, placed child and then add and set up their
 * component, while Fill makes a child that takes its size from the parent. Each builder attaches
 * its object to the parent at once, so the order of calls is the order of the children.
 */
using System.Numerics;
using Engine;

/// <summary>Small builders for template hierarchies: named nodes, pictures, labels and buttons.</summary>
public static class UiFactory
{
    /// <summary>
    /// The new object joins the parent's World, so a hierarchy built through these methods stays in
    /// one world.
    /// </summary>
    public static GameObject Node(RectTransform parent, string name, Vector2 size, Vector2 position = default)
    {
        var go = new GameObject(parent.World, name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.AnchoredPosition = position;
        return go;
    }

    /// <summary>A node stretched over its parent.</summary>
    public static GameObject Fill(RectTransform parent, string name)
    {
        var go = new GameObject(parent.World, name, parent);
        go.Transform.StretchToParent();
        return go;
    }

    /// <summary>Anchors a node to a point of its parent (0..1 on each axis), with the same pivot.</summary>
    public static GameObject Anchor(this GameObject go, float x, float y)
    {
        var t = go.Transform;
        // With both anchors on one point the node keeps its own size instead of stretching.
        // Anchor(1, 1) pins its top right corner to that of the parent, and AnchoredPosition is
        // then the offset between the two corners.
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(x, y);
        return go;
    }

    /// <summary>
    /// Pointer hits are off unless asked for, so a decorative picture does not take clicks meant
    /// for a button beneath it. A null sprite is allowed and leaves the image with only its colour.
    /// </summary>
    public static Image Picture(RectTransform parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default, bool raycast = false)
    {
        var image = Node(parent, name, size, position).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Text Label(RectTransform parent, string name, string text, float fontSize, Vector2 size, Vector2 position = default,
        Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var label = Node(parent, name, size, position).AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        // A Color cannot be a constant default argument, so null stands for white.
        label.Color = color ?? Color.White;
        label.Alignment = align;
        label.RaycastTarget = false;
        label.OutlineColor = new Color(0f, 0f, 0f, 0.55f);
        // The outline grows with the text: size 46 gives 2.76. Callers that want plain text must
        // set it to 0 afterwards.
        label.OutlineWidth = fontSize * 0.06f;
        return label;
    }

    /// <summary>A button with a picture and an optional caption.</summary>
    public static Button MakeButton(RectTransform parent, string name, Sprite? sprite, Vector2 size, Vector2 position = default,
        string? caption = null, float captionSize = 44f)
    {
        var go = Node(parent, name, size, position);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        var button = go.AddComponent<Button>();
        // The caption covers the whole button and is centred on it. As Label turns pointer hits
        // off, clicks on the words still reach the button. Null adds no label, but an empty string
        // adds an empty one.
        if (caption is not null) Label(go.Transform, "Caption", caption, captionSize, size);
        return button;
    }
}
