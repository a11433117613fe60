namespace Game.Tests.Hostile;

/// <summary>
/// One way of spoiling a data file: <see cref="Spoil"/> changes the good file at a path; <see cref="Hold"/>,
/// when there is one, keeps it unusable (a lock) until the handle it returns is disposed.
/// </summary>
public sealed record Mutation(string Name, Action<string> Spoil, Func<string, IDisposable>? Hold = null)
{
    public IDisposable? HoldAt(string path) => Hold?.Invoke(path);

    public override string ToString() => Name;
}
