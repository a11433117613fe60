/*
 * Screens are opened and closed by kind through mUIDic, which Awake fills with one UICache per
 * UIType value before it asks for the first screen. ShowUI hands the request to the cache; on a
 * first opening the cache loads the template and calls back into Prepare, and later openings reuse
 * the kept screen. Opening and closing both end in UpdateBlackMask, which works out the mask's
 * place afresh from the caches' state. Helpers for notices, coordinates and date strings sit
 * beside this.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace KivBaseCore;

/// <summary>
/// The interface's one canvas: opens screens by kind (loading each once), closes them, stacks them by a
/// fixed drawing order (kind × 100) and keeps the dimming mask under the topmost open dialog.
/// </summary>
public sealed class UIManager : SingleBehaviour<UIManager>
{
    private static readonly Color MaskColor = new(0f, 0f, 0f, 0.6f);

    public Canvas canvas = null!;
    public RectTransform uiroot = null!;
    public RawImage mBlackMask = null!;
    public UIToast? mNoticeUI;
    public MainUI? mMain;
    public CoineAndDiamondFlyUI? mUICoinFly;
    /// <summary>The tutorial screen, once it has loaded.</summary>
    public GuideManager? mGuide;
    public readonly Dictionary<UIType, UICache> mUIDic = new();

    protected override void Awake()
    {
        uiroot = Transform;
        canvas = GameObject.GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvas.SortingOrder = 0;
        // This must come before the two calls below: ShowUI looks the kind up here, and
        // UpdateBlackMask indexes the dictionary by every UIType value without checking, so a
        // missing entry would throw.
        foreach (var type in Enum.GetValues<UIType>()) mUIDic[type] = new UICache(this, type);
        CreateBlackMask();
        // Comes after CreateBlackMask because opening any screen runs UpdateBlackMask, which
        // writes to mBlackMask.
        ShowUI<UIToast>(UIType.ToastUI, null, null);
    }

    /// <summary>
    /// The mask starts under the root and switched off. UICache.AttachMask later moves it into a
    /// dialog as the first child, so it draws behind that dialog's content.
    /// </summary>
    private void CreateBlackMask()
    {
        var mask = new GameObject(World, "BlackMask", uiroot);
        NormalizeUI(mask.Transform);
        mBlackMask = mask.AddComponent<RawImage>();
        mBlackMask.Color = MaskColor;
        mBlackMask.Enabled = false;
    }

    /// <summary>
    /// The callback's timing depends on the cache: for a kept screen it runs before OnOpen, on the
    /// first load after OnOpen. A call made while the template is still loading only replaces the
    /// user data, and its callback is not kept.
    /// </summary>
    public void ShowUI<T>(UIType type, object? userData, Action<T>? loadCallBack) where T : UIBase
    {
        if (!mUIDic.TryGetValue(type, out var cache))
        {
            Log.Error("ui show exception!!!");
            return;
        }
        cache.ShowUI(userData, loadCallBack);
    }

    /// <summary>
    /// Closes at once: the cache calls OnClose and deactivates the object. TryCloseUI instead asks
    /// the screen to close itself, which leaves room for a closing slide.
    /// </summary>
    public void CloseUI(UIType type)
    {
        if (mUIDic.TryGetValue(type, out var cache))
        {
            if (cache.isLoaded) cache.CloseUI();
            else Log.Error("uibase data missing !!!");
        }
        else Log.Error("close ui:" + type + "false !!!");
        // Runs after the cache has cleared its active flag, so the mask can drop to the next open
        // dialog or go off.
        UpdateBlackMask();
    }

    /// <summary>
    /// False means there was nothing to close: the kind is unknown, not open, or still loading.
    /// ToggleUI takes false as its cue to open the screen.
    /// </summary>
    public bool TryCloseUI(UIType uIType)
    {
        if (!mUIDic.TryGetValue(uIType, out var cache) || !cache.IsActive || cache.UI is null) return false;
        cache.UI.Close();
        return true;
    }

    /// <summary>A key's or a HUD button's screen: opens it, or closes it (sliding out) when it is open.</summary>
    public void ToggleUI<T>(UIType type) where T : UIBase
    {
        if (!TryCloseUI(type)) ShowUI<T>(type, null, null);
    }

    /// <summary>
    /// The active flag is set when opening is requested, so this is already true while the template
    /// loads.
    /// </summary>
    public bool IsOpen(UIType _type) => mUIDic.TryGetValue(_type, out var cache) && cache.IsActive;

    /// <summary>True while a dialog is open, or asked for and still loading (one whose template failed never shows).</summary>
    public bool IsDialogOpen()
    {
        foreach (var cache in mUIDic.Values)
            if (cache.IsActive && cache.IsDialog && !cache.isLoadFailed) return true;
        return false;
    }

    public UICache? GetUI(UIType _type) => mUIDic.GetValueOrDefault(_type);

    /// <summary>Puts <paramref name="tran"/> under the manager, stretched over the whole canvas.</summary>
    public void NormalizeUI(RectTransform tran)
    {
        tran.SetParent(uiroot, worldPositionStays: false);
        tran.StretchToParent();
        tran.LocalScale = Vector3.One;
        tran.Rotation = 0f;
    }

    /// <summary>Makes a freshly loaded screen part of the interface; null when it has no screen component.</summary>
    internal T? Prepare<T>(GameObject go, UIType type) where T : UIBase
    {
        NormalizeUI(go.Transform);
        var screenCanvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        // Without the override the screen would follow the root canvas's order. With it, a kind
        // whose enum value is 3 draws at 300, above one at 200, whichever was opened last.
        screenCanvas.OverrideSorting = true;
        screenCanvas.SortingOrder = (int)type * 100;
        var screen = go.GetComponent<T>();
        if (screen is null)
        {
            Log.Error("ui:" + go.Name + "did not find uibase script!");
            return null;
        }
        // Keeps direct references to the screens that are used without a lookup, such as mNoticeUI
        // in ShowNotice. They stay null until the template has loaded, so callers check for null.
        switch (screen)
        {
            case MainUI main: mMain = main; break;
            case UIToast toast: mNoticeUI = toast; break;
            case CoineAndDiamondFlyUI fly: mUICoinFly = fly; break;
            case GuideManager guide: mGuide = guide; break;
        }
        return screen;
    }

    /// <summary>
    /// Enum.GetValues returns ascending values, so walking backwards meets the topmost kind first,
    /// in line with the sorting order set in Prepare. With dialogs of value 3 and 5 open, 5 gets
    /// the mask; once 5 closes, the next call gives it to 3.
    /// </summary>
    public void UpdateBlackMask()
    {
        foreach (var cache in mUIDic.Values) cache.RemoveMask();
        var types = Enum.GetValues<UIType>();
        for (var i = types.Length - 1; i >= 0; i--)
        {
            var cache = mUIDic[types[i]];
            if (!cache.IsActive || !cache.IsDialog) continue;
            mBlackMask.Enabled = true;
            // If the dialog is still loading, this only sets its flag, and the cache attaches the
            // mask when the screen arrives.
            cache.AttachMask();
            return;
        }
        mBlackMask.Enabled = false;
    }

    public bool IsPointerOverInterface(Vector2 screenPosition) => World.UI.IsPointerOverUI(screenPosition);

    public void ShowNotice(string str)
    {
        if (mNoticeUI is not null) mNoticeUI.ShowUIToast(str);
        else ShowUI<UIToast>(UIType.ToastUI, null, toast => toast.ShowUIToast(str));
    }

    public void ShowNotice(string notice, Sprite? icon)
    {
        if (mNoticeUI is not null) mNoticeUI.ShowUIToast(notice, icon);
        else ShowUI<UIToast>(UIType.ToastUI, null, toast => toast.ShowUIToast(notice, icon));
    }

    public void ShowNotice(string notice, Vector3 wordPos, Sprite? icon)
    {
        if (mNoticeUI is not null) mNoticeUI.ShowUIToast(notice, wordPos, icon);
        else ShowUI<UIToast>(UIType.ToastUI, null, toast => toast.ShowUIToast(notice, wordPos, icon));
    }

    /// <summary>A world position in the main screen's local coordinates, z 0.</summary>
    public Vector3 GetLocalPosFromRoot(Vector3 worldPos)
    {
        // Before the main screen has loaded, the world position is passed through unconverted.
        var local = mMain is not null ? mMain.Transform.InverseTransformPoint(worldPos) : worldPos;
        return new Vector3(local.X, local.Y, 0f);
    }

    public Vector3 GetLocalPosFromParent(Vector3 worldPos, RectTransform parent) => parent.InverseTransformPoint(worldPos);

    /// <summary>
    /// Reads six numbers split by colons, year first: "2024:3:5:14:7:9" gives 5 March 2024,
    /// 14:07:09. Fewer than six parts, or a part that is not a number, throws.
    /// </summary>
    public static DateTime StrToDateTime(string str)
    {
        var p = str.Split(':');
        int N(int i) => int.Parse(p[i], CultureInfo.InvariantCulture);
        return new DateTime(N(0), N(1), N(2), N(3), N(4), N(5));
    }

    /// <summary>
    /// The counterpart of StrToDateTime. Numbers are not zero-padded, and fractions of a second are
    /// dropped, so a round trip is exact only to the second.
    /// </summary>
    public static string DateTimeToStr(DateTime dt) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}:{3}:{4}:{5}", dt.Year, dt.Month, dt.Day, dt.Hour, dt.Minute, dt.Second);

    /// <summary>
    /// Compares calendar dates, not elapsed time: 23:59 yesterday is not today even at 00:01.
    /// </summary>
    public static bool IsToday(DateTime argu)
    {
        var now = Clock.LocalNow;
        return argu.Year == now.Year && argu.Month == now.Month && argu.Day == now.Day;
    }

    public static bool IsToday(string dateValue) => IsToday(StrToDateTime(dateValue));
}
