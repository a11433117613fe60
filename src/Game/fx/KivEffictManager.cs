using Engine;

namespace KivBaseCore;

/// <summary>The effect pool, and the screen factors that the main screen and the scene layout read.</summary>
public sealed class KivEffictManager : Singleton<KivEffictManager>
{
    public static float defaultWidth = 1080f;
    public static float defaultHeight = 1920f;

    public bool Inited;
    public float scaleX = 1f;
    public float ScaleY = 1f;
    public float mRateY = 1f;

    protected override void Init() => ComputeFactors();

    private void ComputeFactors()
    {
        var screen = World.Current.Screen;
        scaleX = screen.Width / defaultWidth;
        ScaleY = screen.Height / defaultHeight;
        mRateY = defaultWidth / defaultHeight / (screen.Width / screen.Height);
        Inited = true;
    }
}
