namespace Engine;

/// <summary>Runs the world's routines once a frame, after the updates.</summary>
public sealed class RoutineRunner
{
    private readonly GameTime _time;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameTime time) => _time = time;

    public int Count => _routines.Count;

    internal Routine Start(Behaviour owner, string? name, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, name, body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"routine {name ?? "(unnamed)"} not started: {owner.GameObject.Name} is inactive");
            routine.IsDone = true;
            return routine;
        }
        // Like any routine, it runs at once up to its first wait.
        if (Step(routine)) _routines.Add(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is not null) routine.IsDone = true;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var r in _routines)
            if (r.Owner == owner && r.Name == name) r.IsDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.IsDone = true;
    }

    internal void Run()
    {
        var count = _routines.Count; // routines started during this pass wait for the next frame
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A wait begun earlier in this frame (in an update, say) is not over before the next one.
            if (!r.IsDone && r.SteppedInFrame != _time.FrameCount && IsReadyOrFailed(r)) Step(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    // A condition that throws ends its routine, logged like a failing body, instead of breaking the frame.
    private bool IsReadyOrFailed(Routine r)
    {
        try { return IsReady(r); }
        catch (Exception e)
        {
            Log.Error($"routine {r.Name ?? "(unnamed)"} on {r.Owner.GameObject.Name} failed in its wait: {e}");
            r.IsDone = true;
            return false;
        }
    }

    private bool IsReady(Routine r) => r.Waiting.Kind switch
    {
        WaitKind.NextFrame => true,
        WaitKind.GameSeconds => _time.Time >= r.ResumeAt,
        WaitKind.RealSeconds => _time.RealTime >= r.ResumeAt,
        WaitKind.Until => r.Waiting.Condition!(),
        WaitKind.Routine => r.Waiting.Routine!.IsDone,
        _ => true,
    };

    /// <summary>Runs the body to its next wait; false when it has ended.</summary>
    private bool Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"routine {r.Name ?? "(unnamed)"} on {r.Owner.GameObject.Name} failed: {e}");
            more = false;
        }
        if (!more || r.IsDone)
        {
            r.IsDone = true;
            return false;
        }
        r.Waiting = r.Body.Current;
        r.SteppedInFrame = _time.FrameCount;
        r.ResumeAt = r.Waiting.Kind switch
        {
            WaitKind.GameSeconds => _time.Time + r.Waiting.Seconds,
            WaitKind.RealSeconds => _time.RealTime + r.Waiting.Seconds,
            _ => 0,
        };
        return true;
    }
}
