using Engine;
using KivBaseCore;

/// <summary>Opens and closes the statistics screen when its button is clicked.</summary>
public sealed class StatsButton : BaseBehaviour
{
    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(StatsUI.Toggle);
}
