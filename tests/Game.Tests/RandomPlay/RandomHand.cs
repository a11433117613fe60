using System.Numerics;
using Autoplay;
using Engine;
using KivBaseCore;

namespace Game.Tests.RandomPlay;

/// <summary>
/// A careless player: taps anywhere and on any button that shows (the HUD, dialogs, the debug panel, the advert's close),
/// drags soldiers onto slots, the HUD or off the window, types into the debug panel's coin field and presses the shortcut keys.
/// </summary>
public sealed class RandomHand(World world, Random random)
{
    private static readonly Key[] Keys = [Key.Space, Key.P, Key.F, Key.B, Key.M, Key.S, Key.Escape, Key.F1, Key.F3];

    /// <summary>What the coin field may be given: sums large and small, below zero, and not a number.</summary>
    private static readonly string[] CoinTexts = ["500", "100000", "-300", "-99999999", "4000000000", "abc", ""];

    private const int RecentCount = 8;

    private readonly Queue<string> _recent = new();
    private Gesture? _gesture;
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
        if (_idleFrames-- > 0) return;
        _gesture = null;
        _idleFrames = random.Next(0, 30);
        var roll = random.Next(100);
        if (roll < 30) _gesture = DragPiece();
        else if (roll < 55) _gesture = TapButton();
        else if (roll < 68) _gesture = Tap(AnyPoint(), "anywhere");
        else if (roll < 85) PressKey(Keys[random.Next(Keys.Length)]);
        else if (roll < 90) TypeCoins();
        else _idleFrames = random.Next(60, 600);
        _gesture?.Feed(world.Input);
    }

    private void Note(string what)
    {
        if (_recent.Count == RecentCount) _recent.Dequeue();
        _recent.Enqueue($"{_frame}: {what}");
    }

    private void PressKey(Key key)
    {
        Note($"key {key}");
        world.Input.PressKey(key);
    }

    private Gesture Tap(Vector2 at, string what)
    {
        Note($"tap {what} at {at}");
        return Gesture.Tap(at);
    }

    private Gesture Drag(Vector2 from, Vector2 to, string what)
    {
        Note($"drag {what} {from} to {to}");
        return Gesture.Drag(from, to);
    }

    private Gesture DragPiece()
    {
        var board = GameManager.Instance.mBoard;
        var slots = board.Exists() ? board.mChessBoardItems.Concat(board.mBuildingBoardItems).Where(s => s.GameObject.ActiveInHierarchy).ToList() : [];
        if (slots.Count == 0) return Drag(AnyPoint(), AnyPoint(), "with no board");
        var full = slots.Where(s => s.mCurrentData is not null).ToList();
        var source = Pick(full.Count > 0 ? full : slots);
        var what = $"{source.mCurrentType}/{source.mCurrentId}";
        var roll = random.Next(100);
        if (roll < 60)
        {
            var target = Pick(slots);
            return Drag(ScreenPoints.Of(world, source), ScreenPoints.Of(world, target), $"{what} onto {target.mCurrentType}/{target.mCurrentId}");
        }
        if (roll < 85) return Drag(ScreenPoints.Of(world, source), roll < 75 ? AnyPoint() : OffWindow(), what);
        return Buttons() is { Count: > 0 } buttons && Pick(buttons) is var button
            ? Drag(ScreenPoints.Of(world, source), ScreenPoints.Of(world, button.Transform), $"{what} onto button {button.GameObject.Name}")
            : Drag(ScreenPoints.Of(world, source), AnyPoint(), what);
    }

    private Gesture TapButton() => Buttons() is { Count: > 0 } buttons && Pick(buttons) is var button
        ? Tap(ScreenPoints.Of(world, button.Transform), $"button {button.GameObject.Name}")
        : Tap(AnyPoint(), "anywhere");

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
