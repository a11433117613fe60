namespace Engine;

/// <summary>Told every physics step while a trigger contact involving this object's collider (or body) goes on.</summary>
public interface ITriggerStay2DHandler
{
    void OnTriggerStay2D(BoxCollider2D other);
}
