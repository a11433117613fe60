namespace Engine;

/// <summary>Told when the selected object (a focused field) loses the selection: a press elsewhere, or another selection.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
