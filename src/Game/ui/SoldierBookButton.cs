using Engine;
using KivBaseCore;

/// <summary>Opens and closes the soldier book when its HUD button is clicked.</summary>
public sealed class SoldierBookButton : BaseBehaviour
{
    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(SoldierBookUI.Toggle);
}
