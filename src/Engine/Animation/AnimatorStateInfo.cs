namespace Engine;

/// <summary>A sample of what an animator plays now; default when it plays nothing.</summary>
public readonly record struct AnimatorStateInfo(string? Name, float NormalizedTime, float Length, bool Loop)
{
    public bool IsName(string name) => Name == name;
}
