using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// What a merge looks and sounds like: the new piece bounces, a burst from the effect pool goes off over its
/// soldier, and the merge is heard. A merge that makes a soldier level the theme never had is a bigger moment:
/// a taller bounce, a second, golden burst and its own sound.
/// </summary>
public static class MergePop
{
    public const float Height = 0.28f;
    public const float NewLevelHeight = 0.5f;
    public const float Seconds = 0.4f;
    public const float NewLevelSeconds = 0.6f;
    // The soldier's middle stands this far above the piece's point (its feet), in canvas units.
    private const float BodyHeight = 70f;
    private const int EffectOrder = 50;
    private const float NewLevelBurstScale = 1.4f;

    public static void Play(MergeItemData piece, bool newLevel)
    {
        piece.Bounce(newLevel ? NewLevelHeight : Height, newLevel ? NewLevelSeconds : Seconds);
        var point = piece.Transform.Position + new Vector3(0f, BodyHeight, 0f);
        Burst(EffctType.Synthesis, point, 1f);
        if (newLevel) Burst(EffctType.Reward, point, NewLevelBurstScale);
        PlayEvents.OnPieceMerged?.Invoke(newLevel);
    }

    private static void Burst(EffctType type, Vector3 point, float scale) =>
        KivEffictManager.instance.PlayEffAt(type, point, UIManager.Instance.mMain?.Transform, EffectOrder, scale);
}
