using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>The root of a theme scene: the battlefield above, the board below, laid out for the screen's shape.</summary>
public sealed class SceneBase : BaseBehaviour
{
    /// <summary>How far the battlefield reaches down under the board's top edge.</summary>
    public const float BoardTopMargin = 60f;

    public RectTransform? mRectTransform;
    public int mThemeid;
    public RectTransform? mTopView;
    public RectTransform? mButtomView;
    public RectTransform? mLevelPos;

    protected override void Awake()
    {
        if (mTopView is null || mButtomView is null) return;
        var h = mButtomView.SizeDelta.Y * KivEffictManager.instance.mRateY;
        // The battlefield ends where the (taller on narrow screens) board begins.
        mTopView.OffsetMin = new Vector2(0f, h - BoardTopMargin);
        mButtomView.SizeDelta = new Vector2(0f, h);
    }
}
