namespace Engine;

/// <summary>One live trigger contact, held in both colliders' contact sets; pooled.</summary>
internal sealed class TriggerContact
{
    public BoxCollider2D A = null!;
    public BoxCollider2D B = null!;
    /// <summary>The last physics step that found the pair overlapping.</summary>
    public int Stamp;
    /// <summary>Bumped when the contact ends, so that notifications queued for it can tell.</summary>
    public int Version;
    public int LiveIndex = -1;

    public BoxCollider2D Other(BoxCollider2D side) => side == A ? B : A;
}
