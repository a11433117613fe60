using System.Runtime.InteropServices;
using Engine;
using KivBaseCore;

/// <summary>
/// The root of a level: brings its enemies in (from the pool of their templates) and counts them in when created,
/// starts play on its first frame, and gives the dead ones back to the pool when it goes.
/// </summary>
public sealed class LevelBase : BaseBehaviour
{
    public RectTransform? mRectTransform;
    public List<CharacterBase> mEnemies = new();
    public LevelLayout? mLayout;

    // Longer than any shot's flight and burn: nothing still aims at an enemy put away that long ago.
    private const double ReuseAfterDeathSeconds = 5;

    protected override void Awake()
    {
        if (mLayout is not null)
        {
            // Listed as in the file, made (and so drawn and updated) farthest first.
            CollectionsMarshal.SetCount(mEnemies, mLayout.Enemies.Count);
            foreach (var i in mLayout.DrawOrder) mEnemies[i] = Place(mLayout.Enemies[i]);
        }
        GameManager.Instance.AddEnemyCount(mEnemies.Count);
    }

    protected override void Start() => GameManager.Instance.SetGameState(GameType.Gameing);

    /// <summary>One more enemy, counted in as the layout's are: the level goes on until it too has fallen.</summary>
    public CharacterBase Reinforce(EnemyPlacement placement)
    {
        var enemy = Place(placement);
        mEnemies.Add(enemy);
        GameManager.Instance.AddEnemyCount(1);
        return enemy;
    }

    public void OnEnemyEnable(CharacterBase enemy)
    {
        if (!mEnemies.Contains(enemy)) mEnemies.Add(enemy);
    }

    /// <summary>
    /// Destroys the level. Enemies put away some time ago go back to the pool first; the others go with the level,
    /// as a shot or a burn still on its way to one must find it gone rather than standing in the next level.
    /// </summary>
    public void Unload()
    {
        foreach (var enemy in mEnemies)
            if (enemy.Exists() && !enemy.GameObject.ActiveSelf && enemy.DeathEndedAt >= 0 && Time.Time - enemy.DeathEndedAt >= ReuseAfterDeathSeconds)
                World.Pool.Return(enemy.GameObject);
        mEnemies.Clear();
        GameObject.Destroy(GameObject);
    }

    private CharacterBase Place(EnemyPlacement placement)
    {
        var copy = World.Pool.Take(placement.Template, Transform);
        copy.Name = placement.Name;
        copy.Transform.AnchoredPosition = placement.Position;
        var character = copy.GetComponent<CharacterBase>()!;
        character.mId = placement.Id;
        character.mCurrentType = placement.Type;
        character.mCoineCount = placement.Coins;
        copy.SetActive(true);
        return character;
    }
}
