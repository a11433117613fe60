/*
 * Starts a game on the quiet levels, waits until play has begun and the level's banner is gone,
 * then installs the scripted adverts.
 */
using Game.Tests.Fixtures;
using static Game.Tests.Rewards.RewardPlay;

namespace Game.Tests.Rewards;

/// <summary>The first of the quiet levels running, with scripted adverts behind the locator.</summary>
internal sealed class QuietBattle : IDisposable
{
    private readonly ContentFixture _content = QuietLevels();

    public TestGame Game { get; }

    public ScriptedAdverts Ads { get; }

    public QuietBattle()
    {
        Game = new TestGame(_content.Root);
        Game.RunUntil(Game.Playing, what: "the first level");
        Game.RunUntil(() => !KivBaseCore.UIManager.Instance.mMain!.IsBannerShowing, what: "the level's banner to end");
        Ads = ScriptedAdverts.Install();
    }

    public void Dispose()
    {
        // The game runs on the fixture's content, so it ends before that content is disposed.
        Game.Dispose();
        _content.Dispose();
    }
}
