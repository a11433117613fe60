namespace KivBaseCore;

/// <summary>Common base of the game's own scene components.</summary>
public abstract class BaseBehaviour : Engine.Behaviour;
