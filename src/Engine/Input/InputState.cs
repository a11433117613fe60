using System.Numerics;

namespace Engine;

/// <summary>
/// Touch 0, the keyboard and the first gamepad as the game sees them in a frame. The host feeds raw pointer states,
/// key presses and gamepad states between frames; each frame takes at most one press or release of the pointer and
/// one gamepad state, so no tap or button press is lost. The game may move the pointer itself (a gamepad's cursor):
/// a pointer state the host only repeats is no news, so the game's pointer stays until the mouse moves or clicks.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(bool Down, Vector2 Position, bool Cancel)> _pointerEvents = new();
    private readonly Queue<(bool Connected, GamepadButtons Held, Vector2 Stick)> _gamepadEvents = new();
    private (bool Down, Vector2 Position)? _hostPointer;
    private GamepadButtons _held;
    private GamepadButtons _heldBefore;
    private readonly HashSet<Key> _pendingKeys = new();
    private readonly HashSet<Key> _keysThisFrame = new();
    private readonly Queue<char> _pendingChars = new();
    private readonly List<char> _charsThisFrame = new();
    private bool _down;
    private bool _wasDown;
    private bool _canceled;
    private Vector2 _position;
    private Vector2 _previousPosition;
    private Touch _touch;
    private int _touchCount;

    // ---- host side ----

    /// <summary>The pointer (left mouse button) is down or up at a position in screen units.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        if (_hostPointer == (down, position)) return;
        _hostPointer = (down, position);
        _pointerEvents.Enqueue((down, position, false));
    }

    /// <summary>
    /// The first gamepad's state: connected or not, the buttons held and the left stick (each axis -1 to 1, y up).
    /// States given between two frames are taken one a frame, so a press and its release both count.
    /// </summary>
    public void SetGamepad(bool connected, GamepadButtons held, Vector2 stick)
    {
        var last = _gamepadEvents.Count > 0 ? _gamepadEvents.Last() : (GamepadConnected, _held, GamepadStick);
        if (last != (connected, held, stick)) _gamepadEvents.Enqueue((connected, held, stick));
    }

    /// <summary>The touch was taken away (focus lost while pressed).</summary>
    public void CancelPointer()
    {
        // The host's next state is news again, whatever it is.
        _hostPointer = null;
        _pointerEvents.Enqueue((false, _position, true));
    }

    /// <summary>Whether a mouse is over the game view; a pointer outside it hovers nothing.</summary>
    public void SetPointerInView(bool inView) => PointerInView = inView;

    public void PressKey(Key key) => _pendingKeys.Add(key);

    public void TypeChar(char c) => _pendingChars.Enqueue(c);

    // ---- game side ----

    public int TouchCount => _touchCount;

    public Touch GetTouch(int index) =>
        index == 0 && _touchCount > 0 ? _touch : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Where the pointer is, pressed or not (screen units).</summary>
    public Vector2 PointerPosition => _position;

    public bool PointerHeld => _down;

    /// <summary>The pointer is over the game view (a mouse can rest outside it; the headless host's pointer never does).</summary>
    public bool PointerInView { get; private set; } = true;

    public bool GetKeyDown(Key key) => _keysThisFrame.Contains(key);

    /// <summary>The game's own pointer (a gamepad's cursor): down or up at a position in screen units, from the next frame.</summary>
    public void MovePointer(bool down, Vector2 position) => _pointerEvents.Enqueue((down, position, false));

    public bool GamepadConnected { get; private set; }

    /// <summary>The left stick, each axis -1 to 1, y up; zero with no gamepad.</summary>
    public Vector2 GamepadStick { get; private set; }

    /// <summary>The button went down this frame.</summary>
    public bool GetButtonDown(GamepadButtons button) => (_held & button) != 0 && (_heldBefore & button) == 0;

    public bool GetButton(GamepadButtons button) => (_held & button) != 0;

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedChars => _charsThisFrame;

    internal void BeginFrame()
    {
        _wasDown = _down;
        _previousPosition = _position;
        _canceled = false;
        while (_pointerEvents.Count > 0)
        {
            var (down, position, cancel) = _pointerEvents.Peek();
            if (down != _down && _down != _wasDown) break; // one transition per frame; the rest waits
            _pointerEvents.Dequeue();
            _position = position;
            if (cancel && _down) _canceled = true;
            _down = down;
        }

        // A new touch has not moved yet: its delta is not the jump from where the last one ended.
        if (_down) _touch = new Touch(0, _position, _wasDown ? _position - _previousPosition : Vector2.Zero,
            !_wasDown ? TouchPhase.Began : _position != _previousPosition ? TouchPhase.Moved : TouchPhase.Stationary);
        else if (_wasDown) _touch = new Touch(0, _position, _position - _previousPosition, _canceled ? TouchPhase.Canceled : TouchPhase.Ended);
        _touchCount = _down || _wasDown ? 1 : 0;

        _heldBefore = _held;
        if (_gamepadEvents.Count > 0)
        {
            var (connected, held, stick) = _gamepadEvents.Dequeue();
            GamepadConnected = connected;
            (_held, GamepadStick) = connected ? (held, stick) : (GamepadButtons.None, Vector2.Zero);
        }

        _keysThisFrame.Clear();
        foreach (var k in _pendingKeys) _keysThisFrame.Add(k);
        _pendingKeys.Clear();
        _charsThisFrame.Clear();
        while (_pendingChars.Count > 0) _charsThisFrame.Add(_pendingChars.Dequeue());
    }
}
