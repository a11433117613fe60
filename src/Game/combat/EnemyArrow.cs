/// <summary>An enemy kind; its look and numbers come from its template.</summary>
public sealed class EnemyArrow : EnemyNormal;
