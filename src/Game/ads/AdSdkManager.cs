using Engine;

namespace KivBaseCore;

/// <summary>The locator of the advert service. Callers ask it each time instead of holding the service.</summary>
public static class AdSdkManager
{
    public const string RootName = "adSDK";

    /// <summary>The one advert service.</summary>
    public static BaseAdSdk? _adSdk;

    /// <summary>The object that carries <see cref="_adSdk"/>.</summary>
    public static GameObject? rootObj;

    /// <summary>
    /// The advert service, made on first use and again whenever its object is gone: the service over the simulated
    /// ad network, or the one that grants every advert at once when the settings' ad mode is "editor".
    /// </summary>
    public static BaseAdSdk instance
    {
        get
        {
            if (!IsUsable(rootObj))
            {
                rootObj = new GameObject(World.Current, RootName);
                GameObject.DontDestroyOnLoad(rootObj);
                _adSdk = GameBootstrap.Settings.UseEditorAds ? rootObj.AddComponent<EditorAdSDK>() : rootObj.AddComponent<MediationAdManager>();
            }
            return _adSdk!;
        }
    }

    /// <summary>Lets go of the service; the next <see cref="instance"/> makes one in the current world.</summary>
    public static void Clear()
    {
        _adSdk = null;
        rootObj = null;
    }

    /// <summary>An object of another world (an earlier test, a restarted game) counts as none.</summary>
    private static bool IsUsable(GameObject? candidate) => candidate.Exists() && candidate.World == World.Current;
}
