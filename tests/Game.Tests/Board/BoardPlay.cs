using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Board;

/// <summary>
/// What the board tests do, as a player would: start on a board laid out by the save, press, move and release
/// the mouse over slots, click the buy button.
/// </summary>
internal static class BoardPlay
{
    public static MergeManager TheBoard => GameManager.Instance.mBoard!;

    public static SceneDataModel ThemeRecord => UserInfoManager.Instance.mCurrentSceneData;

    public static MergeItem Chess(int i) => TheBoard.mChessBoardItems[i];

    public static MergeItem OnBuilding(int i) => TheBoard.mBuildingBoardItems[i];

    /// <summary>A saved piece: <paramref name="level"/> on chess slot <paramref name="position"/>, or on a building slot.</summary>
    public static CharacterDataModel Saved(int level, int position, bool building = false) =>
        new() { Level = level, Position = position, PositionType = building ? 1 : 0 };

    /// <summary>A game started on an account holding <paramref name="pieces"/>, the soldiers' levels up to <paramref name="maxLevel"/> already seen, adverts granted at once.</summary>
    public static TestGame StartWith(IEnumerable<CharacterDataModel> pieces, int maxLevel = 30, long coins = 10000, int buildingLevel = 1,
        string? content = null, Action<TestGame>? beforeStart = null, int level = 1)
    {
        var game = new TestGame(content, start: false);
        var account = UserInfoModel.CreateNew(1, level);
        account.isFirstLoad = 1;
        var record = account.dataInfo[0];
        record.mCharactersInfo = pieces.ToList();
        record.mMaxLevel = maxLevel;
        record.money = coins;
        record.buildingLevel = buildingLevel;
        game.UseEditorAdverts();
        beforeStart?.Invoke(game);
        game.Start(account);
        game.RunUntil(game.Playing, what: "the first level");
        game.Host.RunFor(0.2f); // the pieces' soldiers arrive
        return game;
    }

    /// <summary>The screen point over the middle of <paramref name="slot"/>'s box.</summary>
    public static Vector2 ScreenOf(this TestGame game, MergeItem slot)
    {
        var bounds = slot.GameObject.GetComponent<BoxCollider2D>()!.Bounds;
        return game.World.UI.WorldToScreen(bounds.Min + bounds.Size * 0.5f);
    }

    /// <summary>Press over <paramref name="from"/>, move in a few frames to <paramref name="to"/>, release there; then let the pieces glide.</summary>
    public static void Drag(this TestGame game, MergeItem from, MergeItem to, bool settle = true) => game.Drag(game.ScreenOf(from), game.ScreenOf(to), settle);

    public static void Drag(this TestGame game, Vector2 from, Vector2 to, bool settle = true)
    {
        var host = game.Host;
        host.Press(from);
        host.Step();
        for (var k = 1; k <= 4; k++)
        {
            host.MoveTo(Vector2.Lerp(from, to, k / 4f));
            host.Step();
        }
        host.Release(to);
        host.Step();
        if (settle) host.RunFor(0.6f);
    }

    /// <summary>A click on the buy button, pressed and released in separate frames.</summary>
    public static void ClickBuy(this TestGame game)
    {
        var button = TheBoard.mBuyBtn!.Transform;
        game.Host.Tap(game.World.UI.WorldToScreen(new Vector2(button.Position.X, button.Position.Y)));
    }

    public static int? LevelOn(MergeItem slot) => slot.mCurrentData?.mLevel;

    /// <summary>What the board's soldiers are worth: two pieces of a level make one of the next, so each counts 2^(level-1).</summary>
    public static long Worth() => RandomPlay.BoardWorth.Of(TheBoard);
}
