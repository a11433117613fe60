using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Levels;

/// <summary>
/// Level 1 played as a player would: a slinger on the building and two equal soldiers on the board; one buy with
/// the button, one merge by dragging, then the fight until the level is won and the last coins are paid.
/// </summary>
internal sealed class ScriptedLevel
{
    public const long Coins = 10000;

    public ScriptedLevel(Action<TestGame>? beforeStart = null)
    {
        Game = StartWith([Saved(2, 0, building: true), Saved(1, 0), Saved(1, 1)], maxLevel: 3, coins: Coins, beforeStart: beforeStart);
        Enemies = LevelPlay.Level.mEnemies.Count;
        GameEvent.OnGetCoinOrDiamondKey += message => Dropped += Convert.ToInt64(((List<object>)message)[0]);
    }

    public TestGame Game { get; }

    /// <summary>The enemies the level counted in when it was made.</summary>
    public int Enemies { get; }

    /// <summary>The coins the fallen enemies dropped.</summary>
    public long Dropped { get; private set; }

    public long Price { get; private set; }

    public void Play()
    {
        Price = (long)TheBoard.CurrentPrice!.Cost;
        Game.ClickBuy();
        Game.Drag(Chess(0), Chess(1));
        Game.RunUntil(() => LevelPlay.Flow.currentGameType == GameType.GameEnd, maxSeconds: 180f, what: "level 1 to be won");
        Game.RunUntil(() => UserInfoManager.Instance.money == Coins - Price + Dropped, maxSeconds: 5f, what: "the last coins to be paid");
    }
}
