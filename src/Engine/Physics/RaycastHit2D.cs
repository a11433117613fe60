using System.Numerics;

namespace Engine;

/// <summary>What a ray cast found: the collider (null for no hit), where and how far along the ray.</summary>
public readonly record struct RaycastHit2D(BoxCollider2D? Collider, Vector2 Point, float Distance)
{
    public bool Hit => Collider is not null;
}
