using Engine;
using KivBaseCore;

/// <summary>The root of a level: holds its enemies, counts them in when created and starts play on its first frame.</summary>
public sealed class LevelBase : BaseBehaviour
{
    public RectTransform? mRectTransform;
    public List<CharacterBase> mEnemies = new();

    protected override void Awake() => GameManager.Instance.AddEnemyCount(mEnemies.Count);

    protected override void Start() => GameManager.Instance.SetGameState(GameType.Gameing);

    public void OnEnemyEnable(CharacterBase enemy)
    {
        if (!mEnemies.Contains(enemy)) mEnemies.Add(enemy);
    }
}
