namespace Engine;

/// <summary>
/// The trigger contacts, kept as a contact set on each collider: a pair that starts to meet is entered
/// once, stays every step while it meets, and exits when it stops. A contact whose collider is disabled,
/// deactivated or destroyed is forgotten at once; its exit goes out at the next step, to whichever
/// handlers are still live then (so the side that went away hears nothing, the other side does).
/// </summary>
internal sealed class TriggerContacts
{
    private static readonly Action<ITriggerEnter2DHandler, BoxCollider2D> SendEnter = static (h, other) => h.OnTriggerEnter2D(other);
    private static readonly Action<ITriggerStay2DHandler, BoxCollider2D> SendStay = static (h, other) => h.OnTriggerStay2D(other);
    private static readonly Action<ITriggerExit2DHandler, BoxCollider2D> SendExit = static (h, other) => h.OnTriggerExit2D(other);

    private readonly LayerTable _layers;
    private readonly List<TriggerContact> _live = new();
    private readonly Stack<TriggerContact> _pool = new();
    private readonly List<TriggerEvent> _pendingExits = new();
    private readonly List<TriggerEvent> _events = new();
    private int _stamp;

    public TriggerContacts(LayerTable layers) => _layers = layers;

    /// <summary>Settles the contacts for this step's overlapping pairs, then sends the notifications.</summary>
    public void Step(List<(BoxCollider2D A, BoxCollider2D B)> overlapping)
    {
        _stamp++;
        foreach (var exit in _pendingExits) _events.Add(exit);
        _pendingExits.Clear();
        foreach (var (a, b) in overlapping)
        {
            if (!Meet(a, b)) continue;
            var contact = Find(a, b);
            var kind = TriggerEventKind.Stay;
            if (contact is null)
            {
                contact = Open(a, b);
                kind = TriggerEventKind.Enter;
            }
            contact.Stamp = _stamp;
            _events.Add(new TriggerEvent(kind, contact.A, contact.A.StepBody, contact.B, contact.B.StepBody, contact, contact.Version));
        }
        // Backwards, as closing moves the last contact into the gap.
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var contact = _live[i];
            if (contact.Stamp == _stamp) continue;
            _events.Add(ExitOf(contact));
            Close(contact);
        }
        Dispatch();
    }

    /// <summary>Forgets every contact of a collider leaving the physics; their exits go out at the next step.</summary>
    public void Forget(BoxCollider2D collider)
    {
        var contacts = collider.Contacts;
        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var contact = contacts[i];
            _pendingExits.Add(ExitOf(contact));
            Close(contact);
        }
    }

    private bool Meet(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        // Layers are read now, so an object moved to another layer stops (or starts) meeting at once.
        if (!_layers.Collide(a.GameObject.Layer, b.GameObject.Layer)) return false;
        var bodyA = BodyOf(a);
        var bodyB = BodyOf(b);
        // Two colliders of one body are parts of one thing: they do not meet each other.
        return (bodyA is not null || bodyB is not null) && bodyA != bodyB;
    }

    private Rigidbody2D? BodyOf(BoxCollider2D collider)
    {
        if (collider.BodyStamp != _stamp)
        {
            collider.StepBody = collider.AttachedRigidbody;
            collider.BodyStamp = _stamp;
        }
        return collider.StepBody;
    }

    private static TriggerContact? Find(BoxCollider2D a, BoxCollider2D b)
    {
        var (side, other) = a.Contacts.Count <= b.Contacts.Count ? (a, b) : (b, a);
        foreach (var contact in side.Contacts)
            if (contact.Other(side) == other) return contact;
        return null;
    }

    private TriggerContact Open(BoxCollider2D a, BoxCollider2D b)
    {
        // The trigger side comes first, so that it hears of the contact first.
        if (!a.IsTrigger) (a, b) = (b, a);
        var contact = _pool.Count > 0 ? _pool.Pop() : new TriggerContact();
        contact.A = a;
        contact.B = b;
        contact.LiveIndex = _live.Count;
        _live.Add(contact);
        a.Contacts.Add(contact);
        b.Contacts.Add(contact);
        return contact;
    }

    private void Close(TriggerContact contact)
    {
        var last = _live[^1];
        _live[contact.LiveIndex] = last;
        last.LiveIndex = contact.LiveIndex;
        _live.RemoveAt(_live.Count - 1);
        contact.A.Contacts.Remove(contact);
        contact.B.Contacts.Remove(contact);
        contact.Version++;
        contact.LiveIndex = -1;
        contact.A = null!;
        contact.B = null!;
        _pool.Push(contact);
    }

    private static TriggerEvent ExitOf(TriggerContact contact) =>
        new(TriggerEventKind.Exit, contact.A, contact.A.StepBody, contact.B, contact.B.StepBody, null, 0);

    private void Dispatch()
    {
        // By index: handlers cannot add events to this step, but the list must not be walked by an enumerator they could upset.
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            switch (e.Kind)
            {
                case TriggerEventKind.Enter: Send(e, SendEnter, nameof(ITriggerEnter2DHandler.OnTriggerEnter2D)); break;
                case TriggerEventKind.Stay: Send(e, SendStay, nameof(ITriggerStay2DHandler.OnTriggerStay2D)); break;
                default: Send(e, SendExit, nameof(ITriggerExit2DHandler.OnTriggerExit2D)); break;
            }
        }
        _events.Clear();
    }

    /// <summary>Both sides hear it, each about the other collider; a contact ended by a handler meanwhile says no more.</summary>
    private static void Send<T>(in TriggerEvent e, Action<T, BoxCollider2D> send, string name) where T : class
    {
        if (Ended(e)) return;
        SendToSide(e.A, e.BodyA, e.B, send, name);
        if (Ended(e)) return;
        SendToSide(e.B, e.BodyB, e.A, send, name);
    }

    private static bool Ended(in TriggerEvent e) => e.Contact is not null && e.Contact.Version != e.Version;

    private static void SendToSide<T>(BoxCollider2D side, Rigidbody2D? body, BoxCollider2D other, Action<T, BoxCollider2D> send, string name)
        where T : class
    {
        SendTo(side.GameObject, other, send, name);
        if (body is not null && body.GameObject != side.GameObject) SendTo(body.GameObject, other, send, name);
    }

    /// <summary>Every live handler on the object hears it; a failing one is logged and the rest still run.</summary>
    private static void SendTo<T>(GameObject target, BoxCollider2D other, Action<T, BoxCollider2D> send, string name) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour || behaviour is not T handler) continue;
            try { send(handler, other); }
            catch (Exception ex) { Log.Error($"{behaviour.GetType().Name}.{name} on {target.Name} failed: {ex}"); }
        }
    }
}
