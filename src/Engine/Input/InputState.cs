using System.Numerics;

namespace Engine;

/// <summary>
/// Touch 0 and the keyboard as the game sees them in a frame. The host feeds raw pointer states and
/// key presses between frames; each frame takes at most one press or release, so no tap is lost.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(bool Down, Vector2 Position, bool Cancel)> _pointerEvents = new();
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
    public void SetPointer(bool down, Vector2 position) => _pointerEvents.Enqueue((down, position, false));

    /// <summary>The touch was taken away (focus lost while pressed).</summary>
    public void CancelPointer() => _pointerEvents.Enqueue((false, _position, true));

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

        _keysThisFrame.Clear();
        foreach (var k in _pendingKeys) _keysThisFrame.Add(k);
        _pendingKeys.Clear();
        _charsThisFrame.Clear();
        while (_pendingChars.Count > 0) _charsThisFrame.Add(_pendingChars.Dequeue());
    }
}
