/// <summary>
/// The behaviour of every soldier, enemy and boss. For now they stand at their places and breathe;
/// walking and the attack loop arrive with the fighting.
/// </summary>
public class CharacterArrow : CharacterBase
{
    protected override void Start() => PlayIdleAnimation();
}
