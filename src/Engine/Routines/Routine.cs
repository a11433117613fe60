namespace Engine;

/// <summary>A running routine: a handle to stop it or to ask whether it has ended.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, string? name, IEnumerator<Wait> body)
    {
        Owner = owner;
        Name = name;
        Body = body;
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; internal set; }

    internal IEnumerator<Wait> Body { get; }
    internal Wait Waiting;
    internal double ResumeAt;
    internal int SteppedInFrame = -1;
}
