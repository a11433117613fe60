using Engine;

namespace KivBaseCore;

/// <summary>One screen kind: loads its template on first opening, then opens and closes the kept screen.</summary>
public sealed class UICache
{
    public string mUIPath = "Assets/UIKit/Res/Prefabs/UI/";
    public UIType mType;
    public UIBase? mUI;
    public bool IsIncludeMask;
    public bool isActive;
    public object? mUSerdata;
    public bool loaded;

    private readonly UIManager _manager;

    public UICache(UIManager manager, UIType type)
    {
        _manager = manager;
        mType = type;
        IsDialog = type.Display().Contains("true", StringComparison.Ordinal);
    }

    /// <summary>The screen is a dialog: it takes the dimming mask under it.</summary>
    public bool IsDialog { get; }

    public UIBase? UI => mUI;

    public bool isLoaded => mUI is not null;

    /// <summary>The screen's template was asked for and gave no usable screen.</summary>
    public bool isLoadFailed { get; private set; }

    public bool IsActive => isActive;

    public string Key => mUIPath + mType + ".prefab";

    public void ShowUI<T>(object? userdata, Action<T>? loadCallBack) where T : UIBase
    {
        mUSerdata = userdata;
        if (mUI is null) Request(loadCallBack);
        else
        {
            // Opened again while it slides out: the old opening closes now, so its slide cannot close the new one.
            if (isActive && mUI.IsClosing) _manager.CloseUI(mType);
            mUI.GameObject.SetActive(true);
            if (mUI is T screen) loadCallBack?.Invoke(screen);
            mUI.OnOpen(mType, userdata);
        }
        isActive = true;
        _manager.UpdateBlackMask();
    }

    private void Request<T>(Action<T>? loadCallBack) where T : UIBase
    {
        if (loaded) return; // a second opening before the template arrives only changes the user data
        loaded = true;
        AssetLoadManager.LoadInstanceAndInit(Key, go =>
        {
            if (go is null)
            {
                UtilsLog.LogError("没有找到指定UI：ui/ui " + mType);
                isLoadFailed = true;
                return;
            }
            var screen = _manager.Prepare<T>(go, mType);
            if (screen is null)
            {
                isLoadFailed = true;
                return;
            }
            mUI = screen;
            go.SetActive(true);
            screen.OnOpen(mType, mUSerdata);
            if (IsIncludeMask) AttachMask();
            loadCallBack?.Invoke(screen);
        });
    }

    public void CloseUI()
    {
        if (mUI is null) return;
        mUI.OnClose();
        mUI.GameObject.SetActive(false);
        isActive = false;
    }

    public void AttachMask()
    {
        IsIncludeMask = true;
        if (mUI is null) return;
        var mask = _manager.mBlackMask.Transform;
        mask.SetParent(mUI.Transform, worldPositionStays: false);
        mask.SetAsFirstSibling();
        mask.StretchToParent();
    }

    public void RemoveMask() => IsIncludeMask = false;
}
