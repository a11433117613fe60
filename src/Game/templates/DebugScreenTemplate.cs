/*
 * Builds the debug panel's node tree in code: a root carrying DebugUI, one background panel under
 * it, and the title, fields and buttons as direct children of that panel. Build places each row by
 * hand and leaves the two number inputs to NumberField. No click handler is attached here and the
 * created buttons are not kept, so the node names are what tells them apart.
 */
using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The debug panel: a coin field with its add button, a level field with its set button, auto-merge switches, a toast button and the level shortcuts.</summary>
public static class DebugScreenTemplate
{
    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "DebugUI");
        root.AddComponent<DebugUI>();
        var bg = Node(root.Transform, "Bg", new Vector2(860, 1000));
        bg.AddComponent<CanvasGroup>();
        bg.AddComponent<Image>().Sprite = MainAtlasArt.DialogPanel;
        var b = bg.Transform;
        Label(b, "Title", "Debug", 72f, new Vector2(700, 100), new Vector2(0, 410), ArtKit.Hex("#5A3300"));

        // Nineteen characters is the digit count of long.MaxValue, while the level field's four
        // stop at 9999. With positions taken as box centres, the field spans x -380 to 100 and its
        // button 140 to 400, inside the panel's half width of 430.
        NumberField(b, "MoneyText", "coins to add", 19, new Vector2(-140, 260));
        MakeButton(b, "AddMoneyBtn", MainAtlasArt.BuyButton, new Vector2(260, 120), new Vector2(270, 260), "Add coins", 40f);
        NumberField(b, "LevelText", "level", 4, new Vector2(-140, 120));
        MakeButton(b, "SetLevelBtn", MainAtlasArt.BuyButton, new Vector2(260, 120), new Vector2(270, 120), "Set level", 40f);
        MakeButton(b, "Begin", MainAtlasArt.BlueButton, new Vector2(360, 120), new Vector2(-200, -30), "Auto on", 40f);
        MakeButton(b, "End", MainAtlasArt.BlueButton, new Vector2(360, 120), new Vector2(200, -30), "Auto off", 40f);
        MakeButton(b, "ToastBtn", MainAtlasArt.BlueButton, new Vector2(360, 130), new Vector2(-200, -180), "Show toast", 40f);
        MakeButton(b, "SoldierBtn", MainAtlasArt.BuyButton, new Vector2(360, 130), new Vector2(200, -180), "Add soldier", 40f);
        MakeButton(b, "KillAllBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(-260, -340), "Kill all", 40f);
        MakeButton(b, "FailBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(0, -340), "Fail", 40f);
        MakeButton(b, "NextBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(260, -340), "Next", 40f);
        return root;
    }

    /// <summary>
    /// The input sits on the node called name itself; its two labels take suffixes, so "LevelText"
    /// holds "LevelTextValue" and "LevelTextHint".
    /// </summary>
    private static void NumberField(RectTransform parent, string name, string hint, int characterLimit, Vector2 position)
    {
        var field = Node(parent, name, new Vector2(480, 110), position);
        field.AddComponent<Image>().Sprite = MainAtlasArt.Field;
        var input = field.AddComponent<InputField>();
        input.ContentType = InputContentType.IntegerNumber;
        input.CharacterLimit = characterLimit;
        input.TextComponent = Label(field.Transform, name + "Value", "", 52f, new Vector2(440, 100), default, ArtKit.Hex("#2B2B2B"));
        input.TextComponent.OutlineWidth = 0f;
        // Same box and position as the value label, so hint and typed digits share one place.
        var placeholder = Label(field.Transform, name + "Hint", hint, 46f, new Vector2(440, 100), default, ArtKit.Hex("#9A9A9A"));
        placeholder.OutlineWidth = 0f;
        input.Placeholder = placeholder;
    }
}
