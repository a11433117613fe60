namespace Engine;

/// <summary>A notification to send once the step has settled its contacts.</summary>
internal readonly record struct TriggerEvent(
    TriggerEventKind Kind, BoxCollider2D A, Rigidbody2D? BodyA, BoxCollider2D B, Rigidbody2D? BodyB,
    TriggerContact? Contact, int Version);
