namespace Engine;

/// <summary>How a button answers the pointer right now.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
