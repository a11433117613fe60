namespace Engine;

/// <summary>Told once when a trigger contact involving this object's collider (or body) begins.</summary>
public interface ITriggerEnter2DHandler
{
    void OnTriggerEnter2D(BoxCollider2D other);
}
