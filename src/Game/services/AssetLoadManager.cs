using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>The game's front to the engine's asynchronous loader: every call returns at once and completes in a later frame.</summary>
public static class AssetLoadManager
{
    // The static front has no world of its own: the ambient one, unless an object at hand names its world.
    private static AssetLoader Loader => World.Current.Assets;

    /// <summary>A new instance of the template under <paramref name="key"/>, or null when there is none.</summary>
    public static void LoadInstanceAndInit(string key, Action<GameObject?>? completed = null) =>
        Loader.Instantiate(key, go => completed?.Invoke(go));

    /// <summary>The same, handing over the instance's component of type <typeparamref name="T"/>.</summary>
    public static void LoadInstanceAndInit<T>(string key, Action<T?>? completed = null) where T : class =>
        Loader.Instantiate(key, go => completed?.Invoke(go?.GetComponent<T>()));

    /// <summary>The same, first switching the instance on or off, then putting it under <paramref name="parent"/> at local zero.</summary>
    public static void LoadInstanceAndInit<T>(string key, RectTransform? parent = null, bool isActive = true, Action<T?>? completed = null)
        where T : class =>
        (parent?.World.Assets ?? Loader).Instantiate(key, go =>
        {
            if (go is null)
            {
                completed?.Invoke(null);
                return;
            }
            go.SetActive(isActive);
            go.Transform.SetParent(parent, worldPositionStays: true);
            go.Transform.LocalPosition = Vector3.Zero;
            completed?.Invoke(go.GetComponent<T>());
        });

    /// <summary>
    /// As <see cref="LoadInstanceAndInit{T}(string, RectTransform?, bool, Action{T?}?)"/> switching it on, but the instance
    /// comes from the pool of the template; give it back with the world's pool when done with it.
    /// </summary>
    public static void LoadPooledInstance<T>(string key, RectTransform parent, Action<T?> completed) where T : class =>
        parent.World.Assets.TakeFromPool(key, go =>
        {
            if (go is null)
            {
                completed(null);
                return;
            }
            go.SetActive(true);
            go.Transform.SetParent(parent, worldPositionStays: true);
            go.Transform.LocalPosition = Vector3.Zero;
            completed(go.GetComponent<T>());
        });

    public static void LoadAssetAsync<T>(string key, Action<T?>? completed = null) where T : class =>
        Loader.LoadAsset<T>(key, asset => completed?.Invoke(asset));

    /// <summary>Shows the sprite under <paramref name="key"/> in <paramref name="img"/> at the sprite's own size.</summary>
    public static void LoadSpriteAsync(Image img, string key) =>
        img.World.Assets.LoadAsset<Sprite>(key, sprite =>
        {
            if (sprite is null || !img.Exists()) return;
            img.Sprite = sprite;
            img.SetNativeSize();
        });
}
