using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Guide;

/// <summary>What the tutorial tests look at: the step showing, the steps done, the hand and where it is.</summary>
internal static class GuidePlay
{
    public static GuideManager Tutorial => UIManager.Instance.mGuide!;

    public static GuideType Showing => Tutorial.isOnGuide ? Tutorial.mCurrentType : GuideType.None;

    public static List<int> Done => UserInfoManager.Instance.mUserData.mGuideStep;

    public static Animator Hand => Tutorial.ui_GuideAni!;

    public static Vector2 HandAt => At(Hand.Transform);

    public static Vector2 At(RectTransform t) => new(t.Position.X, t.Position.Y);

    /// <summary>An account on level <paramref name="level"/> that has done <paramref name="done"/>, with <paramref name="pieces"/> on its board.</summary>
    public static UserInfoModel Account(GuideType[] done, CharacterDataModel[] pieces, int bought = 0, int maxLevel = 1, int level = 1)
    {
        var account = UserInfoModel.CreateNew(1, level);
        account.isFirstLoad = 1;
        account.mGuideStep.AddRange(done.Select(s => (int)s));
        var record = account.dataInfo[0];
        record.mCharactersInfo = pieces.ToList();
        record.buyLevel = bought;
        record.mMaxLevel = maxLevel;
        return account;
    }

    /// <summary>The game on <paramref name="account"/> (a new account when null), tutorial and all, once its level has begun and its pieces stand.</summary>
    public static TestGame StartTutorial(UserInfoModel? account = null, string? content = null)
    {
        var game = new TestGame(content, start: false, withTutorial: true);
        if (account is null) game.Start();
        else game.Start(account);
        // The first step may pause the game in the very frame the level begins.
        game.RunUntil(() => game.LauncherFinished() && GameManager.Instance.mBoard.Exists()
            && GameManager.Instance.currentGameType is GameType.Gameing or GameType.GamePause, what: "the first level");
        game.Host.RunFor(0.2f);
        return game;
    }
}
