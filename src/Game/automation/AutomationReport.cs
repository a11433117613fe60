using System.Numerics;
using System.Text.Json;
using Engine;
using KivBaseCore;

/// <summary>
/// What a script driving the game from outside finds and waits on: whether the window has the focus, the main screen's state, the buy button, every
/// slot with its piece and the outline a drag draws on it, the screens open and their buttons, the goblin and the dragon while out, the boss chests,
/// the tutorial step showing. Each place is a rectangle in canvas space handed through <c>place</c>, which turns it
/// into the host's units (window pixels on the desktop).
/// </summary>
public static class AutomationReport
{
    /// <summary>Writes the report's properties into the object <paramref name="json"/> is writing.</summary>
    public static void WriteFields(Utf8JsonWriter json, World world, Func<RectF, RectF> place)
    {
        var up = GameBootstrap.IsMainScreenUp(world);
        json.WriteBoolean("focused", world.HasFocus);
        json.WriteBoolean("mainScreen", up);
        // Before the main screen the services are not there yet, and asking for them would make them.
        if (up) WriteGame(json, world, place);
    }

    private static void WriteGame(Utf8JsonWriter json, World world, Func<RectF, RectF> place)
    {
        var board = GameManager.Instance.mBoard;
        json.WriteNumber("level", UserInfoManager.Instance.levelId);
        json.WriteNumber("coins", UserInfoManager.Instance.money);
        json.WriteBoolean("paused", world.Time.Paused);
        json.WriteBoolean("autoMerge", board?.IsOnAutoMerge == true);
        var guide = UIManager.Instance.mGuide;
        if (guide is not null && guide.isOnGuide) json.WriteString("guide", guide.mCurrentType.ToString());
        else json.WriteNull("guide");

        if (board?.mBuyBtn is { } buy && buy.GameObject.ActiveInHierarchy)
        {
            json.WritePropertyName("buy");
            Element(json, "buy", place(BoundsOf(buy.Transform)), buy.GameObject.GetComponent<Button>()?.IsInteractable() == true);
        }

        json.WriteStartArray("slots");
        if (board is not null)
        {
            Slots(json, board.mChessBoardItems, "chess", place);
            Slots(json, board.mBuildingBoardItems, "building", place);
        }
        json.WriteEndArray();

        json.WriteStartArray("screens");
        foreach (var cache in UIManager.Instance.mUIDic.Values)
            if (cache.IsActive && cache.UI is { } screen && screen.GameObject.ActiveInHierarchy) Screen(json, cache.mType.ToString(), screen, place);
        json.WriteEndArray();

        json.WriteStartArray("offers");
        if (GameManager.Instance.mSceneAdCtrl is { } offers)
        {
            Figure(json, "goblin", offers.mGoblingon, place);
            Figure(json, "dragon", offers.mDragon, place);
        }
        json.WriteEndArray();

        json.WriteStartArray("chests");
        if (GameManager.Instance.MCurrentTursureManager is { } chests)
            for (var i = 0; i < chests.Transform.ChildCount; i++)
            {
                var chest = chests.Transform.GetChild(i);
                if (chest.GameObject.ActiveInHierarchy && chest.GameObject.GetComponent<Button>() is { } button)
                    Element(json, "chest", place(BoundsOf(chest)), button.IsInteractable());
            }
        json.WriteEndArray();
    }

    /// <summary>A slot's box is where the drag's ray finds it; its piece's level, 0 when empty.</summary>
    private static void Slots(Utf8JsonWriter json, List<MergeItem> slots, string kind, Func<RectF, RectF> place)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (!slot.GameObject.ActiveInHierarchy) continue;
            var box = slot.GameObject.GetComponent<BoxCollider2D>()?.Bounds ?? BoundsOf(slot.Transform);
            json.WriteStartObject();
            Fields(json, kind + i, place(box), enabled: !slot.mIsLocked);
            json.WriteNumber("level", slot.mCurrentData is { } piece && piece.GameObject.ActiveInHierarchy ? piece.mLevel : 0);
            Outline(json, slot.mOutline, place);
            json.WriteEndObject();
        }
    }

    /// <summary>The outline a drag draws on the slot, where it is drawn and what it says (Open, Merge, Swap, lit); null while none shows.</summary>
    private static void Outline(Utf8JsonWriter json, SlotOutline? outline, Func<RectF, RectF> place)
    {
        if (outline?.mImage is not { Enabled: true } image)
        {
            json.WriteNull("outline");
            return;
        }
        json.WriteStartObject("outline");
        Fields(json, outline.Mark.ToString(), place(BoundsOf(image.Transform)), enabled: true);
        json.WriteBoolean("lit", outline.IsLit);
        json.WriteEndObject();
    }

    /// <summary>An open screen and its buttons shown now; "opening" while it still slides in, when its buttons are not yet where they stop.</summary>
    private static void Screen(Utf8JsonWriter json, string name, UIBase screen, Func<RectF, RectF> place)
    {
        json.WriteStartObject();
        Fields(json, name, place(BoundsOf(screen.Transform)), enabled: true);
        json.WriteBoolean("opening", screen.tweener is { IsActive: true });
        json.WriteStartArray("buttons");
        foreach (var button in screen.GameObject.GetComponentsInChildren<Button>(includeInactive: false))
            Element(json, button.GameObject.Name, place(BoundsOf(button.Transform)), button.IsInteractable());
        json.WriteEndArray();
        json.WriteEndObject();
    }

    private static void Figure(Utf8JsonWriter json, string name, Animator? figure, Func<RectF, RectF> place)
    {
        if (figure is not null && figure.GameObject.ActiveInHierarchy) Element(json, name, place(BoundsOf(figure.Transform)), enabled: true);
    }

    private static void Element(Utf8JsonWriter json, string name, RectF rect, bool enabled)
    {
        json.WriteStartObject();
        Fields(json, name, rect, enabled);
        json.WriteEndObject();
    }

    private static void Fields(Utf8JsonWriter json, string name, RectF rect, bool enabled)
    {
        json.WriteString("name", name);
        json.WriteNumber("x", MathF.Round(rect.X));
        json.WriteNumber("y", MathF.Round(rect.Y));
        json.WriteNumber("w", MathF.Round(rect.Width));
        json.WriteNumber("h", MathF.Round(rect.Height));
        json.WriteBoolean("enabled", enabled);
    }

    /// <summary>A rect's bounds in canvas space, wherever its transform puts it now (scaled, rotated, sliding).</summary>
    private static RectF BoundsOf(RectTransform target)
    {
        var r = target.Rect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[r.Min, new(r.X + r.Width, r.Y), new(r.X, r.Y + r.Height), r.Max])
        {
            var p = target.TransformPoint(new Vector3(corner, 0f));
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return RectF.FromMinMax(min, max);
    }
}
