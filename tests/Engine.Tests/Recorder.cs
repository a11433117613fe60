namespace Engine.Tests;

// Update and LateUpdate are "protected internal" here only because this assembly sees the engine's internals.
/// <summary>Writes every notification it gets to a shared journal as "object.Event".</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();

    public void Note(string what) => Journal.Add($"{GameObject.Name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
