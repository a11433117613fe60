/*
 * Follows a won level from the last enemy's death until its celebration is gone. The test starts a
 * chosen level with a recording audio device, kills every enemy, and then checks three points in
 * real time: a few frames after the win, the arrival of the next level, and two seconds after the
 * win. An ordinary level and a boss level share the steps and differ in title, fanfare and reward
 * effect.
 */
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.UI;

/// <summary>A won level's moment: the strip's step glows, the fanfare, the level's coins rising; bigger for a boss; over quickly and never holding the game.</summary>
public sealed class LevelWonMomentTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    private static void StrikeDownEveryEnemy()
    {
        // Skips enemies that are gone, inactive or already dying, so Dead is not called on them
        // again.
        foreach (var enemy in UIManager.Instance.mMain!.CurrentLevel!.mEnemies.Where(e => e.Exists() && e.GameObject.ActiveInHierarchy && !e.IsDying))
        {
            enemy.health = 0f;
            enemy.mRealHealth = 0f;
            enemy.Dead();
        }
    }

    public static TheoryData<int, bool, string> Levels => new()
    {
        { 2, false, "win" },
        { 10, true, "bosswin" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void AWonLevelLightsItsStepShowsItsCoinsAndPlaysItsFanfareThenIsGoneWithinTwoSecondsWithoutSlowingTheGame(int level, bool boss, string fanfare)
    {
        var audio = new RecordingAudio();
        var game = _game = StartWith([], level: level, beforeStart: g => g.World.Audio = audio);
        var moment = game.World.FindObjectOfType<LevelWonMoment>()!;
        var enemies = UIManager.Instance.mMain!.CurrentLevel!.mEnemies;
        // Added up before the kill; only characters of type Enemy count towards the coins shown.
        var paid = enemies.Where(e => e.mCurrentType == CharacterType.Enemy).Sum(e => (long)e.mCoineCount);
        Assert.False(moment.mGlow!.Enabled);

        StrikeDownEveryEnemy();
        game.RunUntil(() => GameManager.Instance.currentGameType == GameType.GameEnd, 10f, "the level to be won");
        // Real time, since the limits below are about what the player waits, whatever the time
        // scale.
        var wonAt = game.World.Time.RealTime;
        game.Host.Step(6);

        Assert.True(moment.IsShowing);
        Assert.True(moment.mGlow.Enabled);
        Assert.True(moment.mStep!.LocalScale.X > 1.1f, "the step bounces");
        Assert.Equal(paid > 0, moment.mCoins!.GameObject.ActiveSelf);
        Assert.Equal("+" + NumberExt.FormatKM((float)paid), moment.mCoinsText!.Value);
        Assert.Equal(boss, moment.mTitle!.GameObject.ActiveSelf);
        Assert.Contains(fanfare, audio.Heard);
        // A boss win has one Reward effect in use. A missing pool entry counts as zero, which is
        // what an ordinary win expects.
        Assert.Equal(boss ? 1 : 0, KivEffictManager.instance.mOnUseEffictsPool.GetValueOrDefault(KivEffictManager.EffectKey(EffctType.Reward))?.Count ?? 0);

        // The next level comes when it always did, the moment still showing.
        var wait = GameManager.Instance.GameConfig.WaitForNextLevelTime / GameManager.Instance.GameConfig.Timescale;
        game.RunUntil(() => UserInfoManager.Instance.levelId == level + 1, wait + 0.2f, "the next level");
        Assert.InRange(game.World.Time.RealTime - wonAt, wait - 0.05, wait + 0.1);

        // Two seconds after the win it is all gone.
        game.Host.RunFor((float)(2.0 - (game.World.Time.RealTime - wonAt)));
        Assert.False(moment.IsShowing);
        Assert.False(moment.mGlow.Enabled);
        Assert.False(moment.mCoins.GameObject.ActiveSelf);
        Assert.False(moment.mTitle.GameObject.ActiveSelf);
        // Compared without a tolerance, so the bounce must end at exactly 1.
        Assert.Equal(1f, moment.mStep.LocalScale.X);
    }
}
