namespace Engine.Tests.Physics;

/// <summary>Writes every trigger notification its object hears to the shared journal as "object:Event(other)".</summary>
public sealed class TriggerLog : Behaviour, ITriggerEnter2DHandler, ITriggerStay2DHandler, ITriggerExit2DHandler
{
    public void OnTriggerEnter2D(BoxCollider2D other) => Note("Enter", other);
    public void OnTriggerStay2D(BoxCollider2D other) => Note("Stay", other);
    public void OnTriggerExit2D(BoxCollider2D other) => Note("Exit", other);

    private void Note(string what, BoxCollider2D other) => Recorder.Journal.Add($"{GameObject.Name}:{what}({other.GameObject.Name})");
}
