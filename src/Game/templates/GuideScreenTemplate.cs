using System.Numerics;
using Engine;
using static UiFactory;

/// <summary>
/// The tutorial screen: the pointing hand over everything, hidden until a step shows. The hand's node is the point
/// it points at (the board puts it there); its picture, inside, taps or presses as its animator's state says.
/// Nothing on it takes touches, so the buttons and slots under the hand still do.
/// </summary>
public static class GuideScreenTemplate
{
    // The hand leans so that the finger points up and to the left, the hand itself away from the screen's edges.
    private const float Lean = 50f;

    public static GameObject Build(World world)
    {
        var root = new GameObject(world, "GuideUI");
        root.AddComponent<GuideManager>();
        var ani = Node(root.Transform, "GuideAni", Vector2.Zero);
        var hand = Picture(ani.Transform, "Hand", GuideArt.Hand, GuideArt.Hand.Size);
        hand.Transform.Pivot = GuideArt.HandTip / GuideArt.Hand.Size;
        hand.Transform.Rotation = Lean;
        var animator = ani.AddComponent<Animator>();
        // Real time: the hand moves while a dialog or a time scale of 0 holds the game still.
        animator.UpdateMode = AnimatorUpdateMode.RealTime;
        animator.AddState(GuideManager.TapState, GuideClips.Tap(Lean));
        animator.AddState(GuideManager.DragState, GuideClips.PressAndDrag(Lean));
        return root;
    }
}
