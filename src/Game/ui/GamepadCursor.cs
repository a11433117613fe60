using System.Numerics;
using Engine;
using KivBaseCore;

/// <summary>
/// The gamepad: a cursor that the stick or the D-pad moves between the board's open slots, the building's and the
/// buttons a click would reach. A picks a soldier up and drops it (the held soldier follows the cursor) or presses
/// the button; B puts a held soldier back, else resumes a paused game or closes the topmost dialog; X buys; Start
/// pauses and resumes; the shoulder buttons switch the speed. It acts through the pointer, as a mouse would, so
/// every rule of dragging and clicking holds. Shown while a gamepad is connected; one pulled out lets go.
/// </summary>
public sealed class GamepadCursor : BaseBehaviour
{
    /// <summary>Above every screen, the advert and the pause screen.</summary>
    public const int SortingOrder = 7000;

    private const float StickDeadZone = 0.5f;
    private const float RepeatSeconds = 0.22f;
    private const float Margin = 14f;

    public RectTransform? mRing;

    private readonly List<Target> _targets = new();
    private Target? _on;
    private MergeItem? _holding;
    private float _repeatLeft;

    /// <summary>What the cursor is on: a slot or a button, and its middle and size in world units.</summary>
    public readonly record struct Target(MergeItem? Slot, Button? Button, Vector2 Centre, Vector2 Size);

    public Target? On => _on;

    /// <summary>The slot whose soldier the cursor carries, if any.</summary>
    public MergeItem? Holding => _holding;

    protected override bool RunsWhilePaused => true;

    public static void Install(World world)
    {
        var root = new GameObject(world, "GamepadCursor");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        GameObject.DontDestroyOnLoad(root);
        var ring = UiFactory.Picture(root.Transform, "Ring", GamepadArt.Cursor, GamepadArt.Cursor.Size);
        ring.GameObject.SetActive(false);
        root.AddComponent<GamepadCursor>().mRing = ring.Transform;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (!input.GamepadConnected)
        {
            if (_holding is not null) PutBack();
            _on = null;
            mRing?.GameObject.SetActive(false);
            return;
        }
        var targets = Targets();
        _on = Current(targets);
        if (Direction(input) is { } direction && _on is { } from && Next(targets, from, direction) is { } to)
        {
            _on = to;
            if (_holding is not null) World.Input.MovePointer(true, ScreenOf(to));
        }
        Buttons(input);
        ShowRing();
    }

    private void Buttons(InputState input)
    {
        if (input.GetButtonDown(GamepadButtons.A) && _on is { } on) Press(on);
        if (input.GetButtonDown(GamepadButtons.B)) Back();
        if (input.GetButtonDown(GamepadButtons.X) && !World.Time.Paused) BuyShortcut.Press(World);
        if (input.GetButtonDown(GamepadButtons.Start)) PlayerPause.Instance.Toggle();
        if (input.GetButtonDown(GamepadButtons.LeftShoulder) || input.GetButtonDown(GamepadButtons.RightShoulder))
            ShortcutKeys.SwitchSpeed(World);
    }

    private void Press(Target on)
    {
        var at = ScreenOf(on);
        if (_holding is not null)
        {
            World.Input.MovePointer(false, at);
            _holding = null;
        }
        else if (on.Slot is { mCurrentData: not null } slot)
        {
            World.Input.MovePointer(true, at);
            _holding = slot;
        }
        else if (on.Button is not null)
        {
            World.Input.MovePointer(true, at);
            World.Input.MovePointer(false, at);
        }
    }

    private void Back()
    {
        if (_holding is not null) PutBack();
        else if (World.Time.Paused) PlayerPause.Instance.Resume();
        else DialogEscape.CloseTopmost(World);
    }

    /// <summary>The held soldier goes back to its slot, as a drag let go where it began.</summary>
    private void PutBack()
    {
        if (_holding.Exists())
        {
            var at = ScreenOf(SlotTarget(_holding));
            World.Input.MovePointer(true, at);
            World.Input.MovePointer(false, at);
        }
        _holding = null;
    }

    /// <summary>A D-pad press, or the stick held past its dead zone (repeating while held).</summary>
    private Vector2? Direction(InputState input)
    {
        if (input.GetButtonDown(GamepadButtons.Up)) return Vector2.UnitY;
        if (input.GetButtonDown(GamepadButtons.Down)) return -Vector2.UnitY;
        if (input.GetButtonDown(GamepadButtons.Left)) return -Vector2.UnitX;
        if (input.GetButtonDown(GamepadButtons.Right)) return Vector2.UnitX;
        var stick = input.GamepadStick;
        if (stick.Length() < StickDeadZone)
        {
            _repeatLeft = 0f;
            return null;
        }
        // Counted on the frames' own time: it runs on while the game is paused.
        _repeatLeft -= World.Time.UnscaledDeltaTime;
        if (_repeatLeft > 0f) return null;
        _repeatLeft = RepeatSeconds;
        return MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, MathF.Sign(stick.Y));
    }

    /// <summary>The nearest target that way: ahead of the cursor, straight lines preferred to slanting ones.</summary>
    private static Target? Next(List<Target> targets, Target from, Vector2 direction)
    {
        Target? best = null;
        var bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            var d = t.Centre - from.Centre;
            var along = Vector2.Dot(d, direction);
            if (along < 1f) continue;
            var score = along + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore) (best, bestScore) = (t, score);
        }
        return best;
    }

    /// <summary>Where the cursor was, if it is still there to be on; else the target nearest to it (the buy button at first).</summary>
    private Target? Current(List<Target> targets)
    {
        if (targets.Count == 0) return null;
        if (_on is { } on)
        {
            foreach (var t in targets)
                if ((t.Slot is not null && t.Slot == on.Slot) || (t.Button is not null && t.Button == on.Button)) return t;
        }
        var near = _on?.Centre ?? BuyButtonCentre() ?? targets[0].Centre;
        return targets.MinBy(t => Vector2.DistanceSquared(t.Centre, near));
    }

    private Vector2? BuyButtonCentre() =>
        GameManager.instance.Exists() && GameManager.instance.mBoard?.mBuyButton is { } buy && buy.Exists() ? ButtonTarget(buy).Centre : null;

    /// <summary>The open slots and the shown buttons that a click at their middle would reach.</summary>
    private List<Target> Targets()
    {
        var targets = _targets;
        targets.Clear();
        foreach (var button in World.FindObjectsOfType<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy || !button.IsInteractable()) continue;
            if (ClickReach.Reaches(World, button)) targets.Add(ButtonTarget(button));
        }
        if (GameManager.instance.Exists() && GameManager.instance.mBoard is { } board && board.Exists())
        {
            foreach (var slot in board.mChessBoardItems.Concat(board.mBuildingBoardItems))
            {
                if (slot.mIsLocked || !slot.GameObject.ActiveInHierarchy) continue;
                var t = SlotTarget(slot);
                // A slot under a dialog or the tutorial's cover is out of reach, as it is for the mouse.
                if (World.UI.Raycast(ScreenOf(t)) is null) targets.Add(t);
            }
        }
        return targets;
    }

    private static Target ButtonTarget(Button button)
    {
        var t = button.Transform;
        var rect = t.Rect;
        return new Target(null, button, ClickReach.Centre(button), Vector2.Abs(t.LocalToWorld(rect.Max) - t.LocalToWorld(rect.Min)));
    }

    private static Target SlotTarget(MergeItem slot)
    {
        var bounds = slot.GameObject.GetComponent<BoxCollider2D>()?.Bounds;
        var centre = bounds is { } b ? b.Min + b.Size / 2f : new Vector2(slot.Transform.Position.X, slot.Transform.Position.Y);
        return new Target(slot, null, centre, bounds?.Size ?? new Vector2(150f, 150f));
    }

    private Vector2 ScreenOf(Target t) => World.UI.WorldToScreen(t.Centre);

    private void ShowRing()
    {
        if (mRing is null) return;
        mRing.GameObject.SetActive(_on is not null);
        if (_on is not { } on) return;
        mRing.Position = new Vector3(on.Centre, 0f);
        mRing.SizeDelta = on.Size + new Vector2(Margin * 2f, Margin * 2f);
    }
}
