/*
 * Gives the asset loader one builder per screen, so that a prefab-style key leads to code that
 * constructs the screen. Register hands over method references and builds nothing itself; the
 * World arrives when a builder is called.
 */
using Engine;
using KivBaseCore;

/// <summary>Registers the screens' templates under their keys.</summary>
public static class ScreenTemplates
{
    public const string UiPath = "Assets/UIKit/Res/Prefabs/UI/";

    public static void Register(AssetLoader loader)
    {
        // The key takes its name from the UIType member, here
        // "Assets/UIKit/Res/Prefabs/UI/MainUI.prefab". Renaming a member therefore changes its key
        // too, and spellings such as CoineAndDiamondFlyUI are part of the key.
        loader.RegisterTemplate(UiPath + nameof(UIType.MainUI) + ".prefab", MainScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.ToastUI) + ".prefab", ToastScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.DamageUI) + ".prefab", DamageScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.CoineAndDiamondFlyUI) + ".prefab", CoinFlyScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.DebugUI) + ".prefab", DebugScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.NewSkinUI) + ".prefab", NewSkinScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.GuideUI) + ".prefab", GuideScreenTemplate.Build);
        // The five reward dialogs share one class, so each key is paired with a method of its own
        // instead of a Build.
        loader.RegisterTemplate(UiPath + nameof(UIType.GetMoney) + ".prefab", RewardScreenTemplates.GetMoney);
        loader.RegisterTemplate(UiPath + nameof(UIType.GetHealthUI) + ".prefab", RewardScreenTemplates.GetHealthUI);
        loader.RegisterTemplate(UiPath + nameof(UIType.FailureUI) + ".prefab", RewardScreenTemplates.FailureUI);
        loader.RegisterTemplate(UiPath + nameof(UIType.GameInstUI) + ".prefab", RewardScreenTemplates.GameInstUI);
        loader.RegisterTemplate(UiPath + nameof(UIType.TresureUI) + ".prefab", RewardScreenTemplates.TresureUI);
        loader.RegisterTemplate(UiPath + nameof(UIType.StatsUI) + ".prefab", StatsScreenTemplate.Build);
        loader.RegisterTemplate(UiPath + nameof(UIType.SoldierBookUI) + ".prefab", SoldierBookScreenTemplate.Build);
    }
}
