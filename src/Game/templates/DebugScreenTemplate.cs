using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>The debug panel: a coin field with its add button, auto-merge switches, a toast button and the level shortcuts.</summary>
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

        var field = Node(b, "MoneyText", MainAtlasArt.Field.Size, new Vector2(0, 260));
        field.AddComponent<Image>().Sprite = MainAtlasArt.Field;
        var input = field.AddComponent<InputField>();
        input.ContentType = InputContentType.IntegerNumber;
        input.CharacterLimit = 19;
        input.TextComponent = Label(field.Transform, "MoneyValue", "", 52f, new Vector2(560, 100), default, ArtKit.Hex("#2B2B2B"));
        input.TextComponent.OutlineWidth = 0f;
        var placeholder = Label(field.Transform, "MoneyHint", "coins to add", 46f, new Vector2(560, 100), default, ArtKit.Hex("#9A9A9A"));
        placeholder.OutlineWidth = 0f;
        input.Placeholder = placeholder;

        MakeButton(b, "AddMoneyBtn", MainAtlasArt.BuyButton, new Vector2(520, 130), new Vector2(0, 110), "Add coins");
        MakeButton(b, "Begin", MainAtlasArt.BlueButton, new Vector2(360, 120), new Vector2(-200, -50), "Auto on", 40f);
        MakeButton(b, "End", MainAtlasArt.BlueButton, new Vector2(360, 120), new Vector2(200, -50), "Auto off", 40f);
        MakeButton(b, "ToastBtn", MainAtlasArt.BuyButtonAd, new Vector2(360, 130), new Vector2(-200, -200), "Show toast", 40f);
        MakeButton(b, "SoldierBtn", MainAtlasArt.BuyButton, new Vector2(360, 130), new Vector2(200, -200), "Add soldier", 40f);
        MakeButton(b, "KillAllBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(-260, -360), "Kill all", 40f);
        MakeButton(b, "FailBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(0, -360), "Fail", 40f);
        MakeButton(b, "NextBtn", MainAtlasArt.RedButton, new Vector2(240, 110), new Vector2(260, -360), "Next", 40f);
        return root;
    }
}
