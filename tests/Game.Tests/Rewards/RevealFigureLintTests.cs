/*
 * Checks the shipped soldier table against the registered templates without starting a game. For
 * each row it looks up the reveal figure and the fighting figure by the skeleton's name, gathers
 * failures in a LintReport and asserts once at the end, so one run names every bad row. Errors
 * logged on the way also fail the test.
 */
using Engine;
using Game.Tests.Data;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Rewards;

/// <summary>Every soldier level has a reveal figure at its skin key: larger than on the battlefield, and breathing.</summary>
public sealed class RevealFigureLintTests : IDisposable
{
    private readonly List<string> _errors = new();

    public RevealFigureLintTests()
    {
        GlobalState.Reset();
        Log.Sink = (level, line) => { if (level == LogLevel.Error) _errors.Add(line); };
    }

    public void Dispose() => GlobalState.Reset();

    [Fact]
    public void EverySoldierRowHasALargerBreathingRevealFigure()
    {
        var world = new World();
        GameBootstrap.RegisterTemplates(world, ContentFolder.NextToBinaries());
        var report = new LintReport();
        var soldiers = GameContent.Shipped.Soldiers;
        for (var k = 0; k < soldiers.Count; k++)
        {
            var skeleton = soldiers[k].skeleton;
            var skin = world.Assets.GetTemplate(SkinTemplates.KeyOf(skeleton))?.GetComponentInChildren<SkeletonFigure>(includeInactive: true);
            var fighter = world.Assets.GetTemplate(AddressPathConfig.CharacterPath + skeleton + ".prefab")?.GetComponentInChildren<SkeletonFigure>(includeInactive: true);
            // A missing template, figure or skeleton data makes the comparison null >= 0, which is
            // false, so each is reported like a missing animation.
            report.Check(skin?.Data?.IndexOf(SkeletonAnimationMager.SkeletonBreathName) >= 0, "SoldierData.txt", k, nameof(SoldierDataBean.skeleton), $"'{skeleton}' has no breathing reveal figure");
            // Passes when either figure is missing, as there is nothing to compare. A fighter
            // scaled 0.5 needs a reveal above 1.
            report.Check(skin is null || fighter is null || skin.Transform.LocalScale.Y > 2f * fighter.Transform.LocalScale.Y,
                "SoldierData.txt", k, nameof(SoldierDataBean.skeleton), $"'{skeleton}': the reveal figure is not much larger than the fighting one");
        }
        report.AssertClean();
        Assert.Empty(_errors);
    }
}
