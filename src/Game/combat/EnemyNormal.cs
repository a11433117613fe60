/// <summary>The base of the enemy kinds.</summary>
public class EnemyNormal : CharacterArrow;
