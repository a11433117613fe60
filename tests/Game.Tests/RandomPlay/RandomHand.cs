using System.Numerics;
using Autoplay;
using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A careless player: taps anywhere and on any button that shows (the HUD, dialogs, the debug panel, the advert's close),
/// drags soldiers onto slots, the HUD or off the window, types into the debug panel's coin field and presses the shortcut
/// keys. An impatient one too: presses a key or clicks twice within a few frames, presses Escape while a dialog it
/// answered is still sliding away, clicks and presses a key in the same frame, and with auto-merge on (it switches it on
/// from the debug panel now and then) drags the pieces that auto-merge is flying together. Careless play keeps the game
/// paused most of the time, so every few seconds the hand turns purposeful for a while: it resumes the game, answers the
/// dialogs (still impatiently), plays the tutorial's steps and the board as the balance report's player does.
/// </summary>
public sealed class RandomHand(World world, Random random, Policy policy)
{
    private static readonly Key[] Keys = [Key.Space, Key.P, Key.F, Key.B, Key.M, Key.S, Key.Escape, Key.F1, Key.F3];

    /// <summary>What the coin field may be given: sums large and small, below zero, and not a number.</summary>
    private static readonly string[] CoinTexts = ["500", "100000", "-300", "-99999999", "4000000000", "abc", ""];

    private const int RecentCount = 8;

    // A dialog slides away in 0.2 s: up to this many frames at the highest frame rate.
    private const int SlideFrames = 30;

    private readonly Queue<string> _recent = new();
    private readonly Player _player = new(world, policy);
    private Gesture? _gesture;
    private bool _purposeful;
    private int _phaseFrames;
    // What the hand does in each of the coming frames: the pointer (null: left as it is) and a key (null: none).
    private readonly Queue<(bool Down, Vector2 At)?> _pointer = new();
    private readonly Queue<Key?> _keys = new();
    private int _idleFrames;
    private int _frame;

    /// <summary>The last few things the hand did, oldest first, to read beside a failure.</summary>
    public string Recent => string.Join("; ", _recent);

    /// <summary>Puts this frame's input in; call once before each step.</summary>
    public void Act()
    {
        _frame++;
        if (_gesture is { IsDone: false })
        {
            _gesture.Feed(world.Input);
            return;
        }
        _gesture = null;
        if (_phaseFrames-- <= 0)
        {
            _purposeful = !_purposeful;
            _phaseFrames = random.Next(600, 2400);
            Note(_purposeful ? "purposeful" : "careless");
            // Half the purposeful turns switch the speed as they begin, so both speeds are played.
            if (_purposeful && random.Next(2) == 0) Press(Key.F);
        }
        if (_pointer.Count == 0 && _idleFrames-- <= 0)
        {
            if (_purposeful) ChooseWithPurpose();
            else Choose();
        }
        if (_gesture is not null)
        {
            _gesture.Feed(world.Input);
            return;
        }
        if (_pointer.Count == 0) return;
        if (_pointer.Dequeue() is var (down, at)) world.Input.SetPointer(down, at);
        if (_keys.Dequeue() is { } key) world.Input.PressKey(key);
    }

    /// <summary>Back to play and on with it; dialogs answered at once and often twice, auto-merge on and its pieces dragged.</summary>
    private void ChooseWithPurpose()
    {
        _idleFrames = random.Next(5, 30);
        if (world.Time.Paused)
        {
            Press(Key.Space);
            return;
        }
        if (UIManager.Instance.IsOpen(UIType.StatsUI))
        {
            Press(Key.S);
            return;
        }
        if (world.FindObjectOfType<PlaceholderAdvert>() is { ui_CloseBtn: { } close } && close.GameObject.ActiveInHierarchy)
        {
            // Mostly waited out, so that rewards are paid.
            if (random.Next(6) == 0) Tap(ScreenPoints.Of(world, close.Transform), "the advert's close");
            return;
        }
        if (OpenDialog() is { } dialog)
        {
            AnswerImpatiently(dialog);
            return;
        }
        var board = GameManager.Instance.mBoard;
        if (GameManager.Instance.currentGameType == GameType.Gameing && board.Exists() && random.Next(3) == 0)
        {
            DragDuringAutoMerge();
            return;
        }
        if (_player.Next() is { } gesture)
        {
            Note("the player's move");
            _gesture = gesture;
        }
    }

    private static readonly UIType[] Dialogs =
        [UIType.NewSkinUI, UIType.FailureUI, UIType.TresureUI, UIType.GetMoney, UIType.GetHealthUI, UIType.GameInstUI];

    private static UIBase? OpenDialog()
    {
        foreach (var type in Dialogs)
            if (UIManager.Instance.IsOpen(type) && UIManager.Instance.GetUI(type)?.UI is { } ui && ui.GameObject.ActiveInHierarchy) return ui;
        return null;
    }

    /// <summary>One of the dialog's buttons that shows, clicked once, twice within a few frames, or followed by Escape while the dialog slides away.</summary>
    private void AnswerImpatiently(UIBase dialog)
    {
        var buttons = dialog.GameObject.GetComponentsInChildren<Button>().Where(b => b.GameObject.ActiveInHierarchy && b.IsInteractable()).ToList();
        if (buttons.Count == 0) return;
        var button = Pick(buttons);
        var at = ScreenPoints.Of(world, button.Transform);
        switch (random.Next(3))
        {
            case 0:
                Tap(at, $"{dialog.GameObject.Name}'s {button.GameObject.Name}");
                break;
            case 1:
                var gap = random.Next(0, 3);
                Note($"double click on {dialog.GameObject.Name}'s {button.GameObject.Name}, {gap + 1} frames apart");
                Frame((true, at));
                Frame((false, at));
                Idle(gap);
                Frame((true, at));
                Frame((false, at));
                break;
            default:
                var after = random.Next(0, SlideFrames);
                Note($"{dialog.GameObject.Name}'s {button.GameObject.Name}, then Escape {after + 1} frames later");
                Frame((true, at));
                Frame((false, at));
                Idle(after);
                Frame(null, Key.Escape);
                break;
        }
    }

    private void Choose()
    {
        _idleFrames = random.Next(0, 30);
        var roll = random.Next(100);
        if (roll < 25) DragPiece();
        else if (roll < 45) TapButton();
        else if (roll < 55) Tap(AnyPoint(), "anywhere");
        else if (roll < 68) Press(Keys[random.Next(Keys.Length)]);
        else if (roll < 76) Burst();
        else if (roll < 80) TypeCoins();
        else if (roll < 90) DragDuringAutoMerge();
        else _idleFrames = random.Next(60, 600);
    }

    private void Note(string what)
    {
        if (_recent.Count == RecentCount) _recent.Dequeue();
        _recent.Enqueue($"{_frame}: {what}");
    }

    private void Frame((bool, Vector2)? pointer, Key? key = null)
    {
        _pointer.Enqueue(pointer);
        _keys.Enqueue(key);
    }

    private void Idle(int frames)
    {
        for (var i = 0; i < frames; i++) Frame(null);
    }

    private void Press(Key key)
    {
        Note($"key {key}");
        Frame(null, key);
    }

    /// <summary>Press and release in frames of their own; now and then a key goes down in the frame of the click.</summary>
    private void Tap(Vector2 at, string what)
    {
        var key = random.Next(8) == 0 ? Keys[random.Next(Keys.Length)] : (Key?)null;
        Note(key is null ? $"tap {what} at {at}" : $"tap {what} at {at} with key {key}");
        Frame((true, at));
        Frame((false, at), key);
    }

    /// <summary>A press, a move in <paramref name="steps"/> steps and a release.</summary>
    private void Drag(Vector2 from, Vector2 to, string what, int steps = 4)
    {
        Note($"drag {what} {from} to {to}");
        Frame((true, from));
        for (var k = 1; k <= steps; k++) Frame((true, Vector2.Lerp(from, to, k / (float)steps)));
        Frame((false, to));
    }

    /// <summary>The same key, or the same click, twice within one to three frames.</summary>
    private void Burst()
    {
        var gap = random.Next(0, 3);
        if (random.Next(2) == 0)
        {
            var key = Keys[random.Next(Keys.Length)];
            Note($"key {key} twice, {gap + 1} frames apart");
            Frame(null, key);
            Idle(gap);
            Frame(null, key);
            return;
        }
        var target = Buttons() is { Count: > 0 } buttons ? Pick(buttons) : null;
        var at = target is null ? AnyPoint() : ScreenPoints.Of(world, target.Transform);
        Note($"double click on {target?.GameObject.Name ?? "anywhere"} at {at}, {gap + 1} frames apart");
        Frame((true, at));
        Frame((false, at));
        Idle(gap);
        Frame((true, at));
        Frame((false, at));
    }

    private void DragPiece()
    {
        var board = GameManager.Instance.mBoard;
        var slots = board.Exists() ? board.mChessBoardItems.Concat(board.mBuildingBoardItems).Where(s => s.GameObject.ActiveInHierarchy).ToList() : [];
        if (slots.Count == 0)
        {
            Drag(AnyPoint(), AnyPoint(), "with no board");
            return;
        }
        var full = slots.Where(s => s.mCurrentData is not null).ToList();
        var source = Pick(full.Count > 0 ? full : slots);
        var what = $"{source.mCurrentType}/{source.mCurrentId}";
        var roll = random.Next(100);
        if (roll < 60)
        {
            var target = Pick(slots);
            Drag(ScreenPoints.Of(world, source), ScreenPoints.Of(world, target), $"{what} onto {target.mCurrentType}/{target.mCurrentId}");
        }
        else if (roll < 85) Drag(ScreenPoints.Of(world, source), roll < 75 ? AnyPoint() : OffWindow(), what);
        else if (Buttons() is { Count: > 0 } buttons && Pick(buttons) is var button)
            Drag(ScreenPoints.Of(world, source), ScreenPoints.Of(world, button.Transform), $"{what} onto button {button.GameObject.Name}");
        else Drag(ScreenPoints.Of(world, source), AnyPoint(), what);
    }

    /// <summary>
    /// With auto-merge off, switches it on from the debug panel (opening the panel first). With it on, a quick drag of a
    /// piece that has a partner of its level, so likely one auto-merge is flying or about to fly: onto an empty slot,
    /// another piece or its partner.
    /// </summary>
    private void DragDuringAutoMerge()
    {
        var board = GameManager.Instance.mBoard;
        if (!board.Exists()) return;
        if (!board.IsOnAutoMerge)
        {
            if (UIManager.Instance.GetUI(UIType.DebugUI)?.UI is DebugUI { ui_Begin: { } begin } && begin.GameObject.ActiveInHierarchy)
                Tap(ScreenPoints.Of(world, begin.Transform), "auto-merge on");
            else Press(Key.F1);
            return;
        }
        var pieces = board.mItemDatas.Where(p => p.mParent is not null && p.GameObject.ActiveInHierarchy).ToList();
        var paired = pieces.Where(p => pieces.Any(q => q != p && q.mLevel == p.mLevel)).ToList();
        if (paired.Count == 0) return;
        var piece = Pick(paired);
        var slots = board.mChessBoardItems.Concat(board.mBuildingBoardItems).Where(s => s.GameObject.ActiveInHierarchy).ToList();
        var target = Pick(slots);
        Drag(ScreenPoints.Of(world, piece.mParent!), ScreenPoints.Of(world, target),
            $"level {piece.mLevel} during auto-merge {piece.mParent!.mCurrentType}/{piece.mParent.mCurrentId} onto {target.mCurrentType}/{target.mCurrentId}", steps: 1);
    }

    /// <summary>A tap on a button that shows; after it, now and then, Escape while a dialog it closed may still be sliding away.</summary>
    private void TapButton()
    {
        if (Buttons() is not { Count: > 0 } buttons)
        {
            Tap(AnyPoint(), "anywhere");
            return;
        }
        var button = Pick(buttons);
        Tap(ScreenPoints.Of(world, button.Transform), $"button {button.GameObject.Name}");
        if (random.Next(3) != 0) return;
        var after = random.Next(0, SlideFrames);
        Note($"then Escape {after + 1} frames later");
        Idle(after);
        Frame(null, Key.Escape);
    }

    private List<Button> Buttons() => world.FindObjectsOfType<Button>().Where(b => b.GameObject.ActiveInHierarchy).ToList();

    private void TypeCoins()
    {
        if (UIManager.Instance.GetUI(UIType.DebugUI)?.UI is not DebugUI { ui_MoneyText: { } field }) return;
        field.Text = CoinTexts[random.Next(CoinTexts.Length)];
        Note($"coin field \"{field.Text}\"");
    }

    private Vector2 AnyPoint() => new(random.NextSingle() * world.Screen.Width, random.NextSingle() * world.Screen.Height);

    private Vector2 OffWindow() => random.Next(4) switch
    {
        0 => new(-80f, random.NextSingle() * world.Screen.Height),
        1 => new(world.Screen.Width + 80f, random.NextSingle() * world.Screen.Height),
        2 => new(random.NextSingle() * world.Screen.Width, -80f),
        _ => new(random.NextSingle() * world.Screen.Width, world.Screen.Height + 80f),
    };

    private T Pick<T>(List<T> items) => items[random.Next(items.Count)];
}
