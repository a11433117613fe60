/// <summary>Kind of a character.</summary>
public enum CharacterType
{
    Building = 0,
    Soldier = 1,
    Hero = 2,
    Enemy = 3,
    Boss = 4,
}
