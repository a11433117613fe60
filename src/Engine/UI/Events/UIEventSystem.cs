using System.Numerics;

namespace Engine;

/// <summary>
/// Turns touch 0 into pointer events on the interface, once a frame right after the starts. A press
/// goes to the topmost raycast target under the pointer (in draw order) and bubbles up to the first
/// object that handles it; that object is the press target until the release.
/// </summary>
public sealed class UIEventSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> SendEnter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> SendExit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> SendDown = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> SendUp = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> SendClick = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IDeselectHandler, PointerEventData> SendDeselect = static (h, _) => h.OnDeselect();

    private readonly World _world;
    private readonly PointerEventData _data = new();
    private GameObject? _pressTarget;
    private bool _pointerInside;
    private GameObject? _selected;
    private GameObject? _hovered;

    internal UIEventSystem(World world) => _world = world;

    /// <summary>Filled by the draw-list walk at the end of every frame.</summary>
    internal RaycastList Raycasts { get; } = new();

    /// <summary>Every click a button takes, raised just before the button's own listeners (a click sound, for one).</summary>
    public event Action<Button>? ButtonClicked;

    /// <summary>The object holding the current press, or null when touch 0 is up or pressed nothing.</summary>
    public GameObject? PressTarget => _pressTarget;

    /// <summary>
    /// The topmost raycast target's object under the pointer this frame, pressed or not (a mouse hovers);
    /// null when the pointer is outside the view.
    /// </summary>
    public GameObject? Hovered => _hovered.Exists() ? _hovered : null;

    /// <summary>The current press belongs to <paramref name="go"/> (or an object under it) and the pointer is still on it.</summary>
    public bool IsPressing(GameObject go) => _pointerInside && _pressTarget.Exists() && IsWithin(_pressTarget, go);

    /// <summary>
    /// The pointer rests on <paramref name="go"/> (or an object under it) and no press elsewhere holds it:
    /// dragging something across a button does not light the button up.
    /// </summary>
    public bool IsHovering(GameObject go) =>
        Hovered is { } hovered && IsWithin(hovered, go) && (_pressTarget is null || IsWithin(_pressTarget, go));

    /// <summary>The selected object (a focused input field); a press outside it deselects it.</summary>
    public GameObject? Selected => _selected.Exists() ? _selected : null;

    /// <summary>Whether the pointer (pressed or not) is over any raycast target.</summary>
    public bool IsPointerOverUI() => IsPointerOverUI(_world.Input.PointerPosition);

    /// <summary>Whether any raycast target lies under <paramref name="screenPosition"/>.</summary>
    public bool IsPointerOverUI(Vector2 screenPosition) => Raycast(screenPosition) is not null;

    /// <summary>The topmost raycast target's object under <paramref name="screenPosition"/>, or null.</summary>
    public GameObject? Raycast(Vector2 screenPosition) => Raycasts.HitTest(ScreenToWorld(screenPosition))?.GameObject;

    /// <summary>Screen units (origin lower left) to canvas space (origin at the centre).</summary>
    public Vector2 ScreenToWorld(Vector2 screenPosition) =>
        screenPosition - new Vector2(_world.Screen.Width * 0.5f, _world.Screen.Height * 0.5f);

    public Vector2 WorldToScreen(Vector2 worldPosition) =>
        worldPosition + new Vector2(_world.Screen.Width * 0.5f, _world.Screen.Height * 0.5f);

    /// <summary>Selects <paramref name="target"/> (null: nothing), deselecting what was selected before.</summary>
    public void SetSelected(GameObject? target)
    {
        if (target == _selected) return;
        var previous = _selected;
        _selected = target;
        if (previous.Exists()) SendTo(previous, SendDeselect, _data, nameof(IDeselectHandler.OnDeselect));
    }

    internal void NotifyButtonClicked(Button button) => ButtonClicked?.Invoke(button);

    internal void Process()
    {
        var input = _world.Input;
        var hit = Raycast(input.PointerPosition);
        _hovered = input.PointerInView ? hit : null;
        if (input.TouchCount == 0) return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began: Press(touch, hit); break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary: Hold(touch, hit); break;
            case TouchPhase.Ended: Release(touch, hit, canClick: true); break;
            case TouchPhase.Canceled: Release(touch, hit, canClick: false); break;
        }
    }

    private void Press(in Touch touch, GameObject? hit)
    {
        Fill(touch, hit);
        _data.PressPosition = touch.Position;
        if (_selected is not null && !IsWithin(hit, _selected)) SetSelected(null);

        // Like the click target, the press target is found by bubbling; a bare target still tracks enter and exit.
        _pressTarget = FindHandler<IPointerDownHandler>(hit) ?? FindHandler<IPointerClickHandler>(hit) ?? hit;
        _data.PressTarget = _pressTarget;
        _pointerInside = _pressTarget is not null;
        if (_pressTarget is null) return;
        Bubble(_pressTarget, SendEnter, nameof(IPointerEnterHandler.OnPointerEnter));
        if (_pressTarget.Exists()) Bubble(_pressTarget, SendDown, nameof(IPointerDownHandler.OnPointerDown));
    }

    private void Hold(in Touch touch, GameObject? hit)
    {
        if (_pressTarget is null) return;
        if (!_pressTarget.Exists()) { ForgetPress(); return; }
        Fill(touch, hit);
        var inside = IsWithin(hit, _pressTarget);
        if (inside == _pointerInside) return;
        _pointerInside = inside;
        if (inside) Bubble(_pressTarget, SendEnter, nameof(IPointerEnterHandler.OnPointerEnter));
        else Bubble(_pressTarget, SendExit, nameof(IPointerExitHandler.OnPointerExit));
    }

    private void Release(in Touch touch, GameObject? hit, bool canClick)
    {
        var target = _pressTarget;
        if (target is null) return;
        if (!target.Exists()) { ForgetPress(); return; }
        Fill(touch, hit);
        Bubble(target, SendUp, nameof(IPointerUpHandler.OnPointerUp));
        if (canClick && IsWithin(hit, target) && target.Exists())
            Bubble(target, SendClick, nameof(IPointerClickHandler.OnPointerClick));
        // The finger has left the screen: what it entered it now leaves.
        if (_pointerInside && target.Exists()) Bubble(target, SendExit, nameof(IPointerExitHandler.OnPointerExit));
        ForgetPress();
    }

    private void ForgetPress()
    {
        _pressTarget = null;
        _pointerInside = false;
        _data.PressTarget = null;
    }

    /// <summary>Refills the shared event data for this frame's touch and the object under it.</summary>
    private void Fill(in Touch touch, GameObject? hit)
    {
        _data.Position = touch.Position;
        _data.WorldPosition = ScreenToWorld(touch.Position);
        _data.Delta = touch.DeltaPosition;
        _data.CurrentTarget = hit;
    }

    private static bool IsWithin(GameObject? hit, GameObject ancestor)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (t.GameObject == ancestor) return true;
        return false;
    }

    /// <summary>The first object from <paramref name="start"/> upwards with a live handler of type <typeparamref name="T"/>.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (IsLiveHandler<T>(components[i])) return true;
        return false;
    }

    private static bool IsLiveHandler<T>(Component c) where T : class =>
        c is T && !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);

    private void Bubble<T>(GameObject start, Action<T, PointerEventData> send, string eventName) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null) SendTo(target, send, _data, eventName);
    }

    /// <summary>Every live handler on the object gets the event; a failing one is logged and the rest still run.</summary>
    private static void SendTo<T>(GameObject target, Action<T, PointerEventData> send, PointerEventData data, string eventName)
        where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !IsLiveHandler<T>(c)) continue;
            try { send(handler, data); }
            catch (Exception e) { Log.Error($"{c.GetType().Name}.{eventName} on {target.Name} failed: {e}"); }
        }
    }
}
