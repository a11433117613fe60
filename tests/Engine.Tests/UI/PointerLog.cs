/*
 * Records pointer events for the tests: the five handlers pass through Note, which stores the
 * event's details, adds a "name:event" line to the journal and only then throws if asked to.
 */
namespace Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a journal; can be told to fail on one.</summary>
public sealed class PointerLog : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Shared between logs so that their entries interleave in call order. When null, events are
    /// not journaled but the Last fields are still set.
    /// </summary>
    public List<string>? Journal;
    public string? FailOn;
    public PointerEventData? LastData;
    /// <summary>
    /// Both targets are copied out at the time of the event, since LastData only keeps a reference
    /// to the event object.
    /// </summary>
    public GameObject? LastPressTarget;
    public GameObject? LastCurrentTarget;

    public void OnPointerDown(PointerEventData e) => Note("Down", e);
    public void OnPointerUp(PointerEventData e) => Note("Up", e);
    public void OnPointerClick(PointerEventData e) => Note("Click", e);
    public void OnPointerEnter(PointerEventData e) => Note("Enter", e);
    public void OnPointerExit(PointerEventData e) => Note("Exit", e);

    private void Note(string what, PointerEventData e)
    {
        LastData = e;
        LastPressTarget = e.PressTarget;
        LastCurrentTarget = e.CurrentTarget;
        Journal?.Add($"{Name}:{what}");
        // Throwing comes last so that the failing event still appears in the journal.
        if (what == FailOn) throw new InvalidOperationException("handler failed on purpose");
    }
}
