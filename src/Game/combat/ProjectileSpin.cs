using KivBaseCore;

/// <summary>Spins a projectile's picture while the game is played, so axes, hammers and boomerangs whirl in flight.</summary>
public sealed class ProjectileSpin : BaseBehaviour
{
    public float mDegreesPerSecond = 720f;

    protected override void Update()
    {
        if (GameManager.Instance.currentGameType != GameType.Gameing) return;
        Transform.Rotation = (Transform.Rotation + mDegreesPerSecond * Time.DeltaTime) % 360f;
    }
}
