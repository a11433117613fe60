using Engine;
using KivBaseCore;

/// <summary>Registers the template of every pooled effect under its key.</summary>
public static class EffectTemplates
{
    public static void Register(AssetLoader loader)
    {
        foreach (var type in Enum.GetValues<EffctType>())
        {
            var key = KivEffictManager.EffectKey(type);
            loader.RegisterTemplate(key, world => EffectBuilder.Build(world, key, EffectLooks.For(type)));
        }
    }
}
