using Engine;

/// <summary>Sends the clicks of every button under a screen or view to its one click handler.</summary>
internal static class ScreenButtons
{
    public static void RouteClicks(GameObject root, Action<Button> onClick)
    {
        // Only the buttons that are active now: buttons added or shown later are wired by their screen.
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: false))
        {
            var b = button;
            b.OnClick.AddListener(() => onClick(b));
        }
    }
}
