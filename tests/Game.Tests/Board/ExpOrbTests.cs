/*
 * Raises GameEvent.OnMerge directly and follows the orbs it launches from the merge position to
 * the building. The building's ExpManager pools them: a landed orb is deactivated, counted in
 * IdleCount and used again by a later merge. The constructor runs the game until the first level
 * is playing, because the building and its spawner are looked up there.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Board;

/// <summary>Experience orbs flying from merges to the building, in the real first level.</summary>
public sealed class ExpOrbTests : IDisposable
{
    private static readonly Vector3 MergeAt = new(-200f, -700f, 0f);

    private readonly TestGame _game = new();

    public ExpOrbTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private static SceneDataModel Record => UserInfoManager.Instance.mCurrentSceneData;

    private static ExpManager Spawner => GameManager.Instance.mCurrentBuilding!.mExpAni!;

    /// <summary>
    /// The template orb sits among the spawner's children too and has to be left out, or it would
    /// count as a landed one.
    /// </summary>
    private static List<ExpItem> Orbs(bool flying) =>
        Spawner.GameObject.GetComponentsInChildren<ExpItem>(includeInactive: true)
            .Where(o => o != Spawner.ui_DefaultItem && o.GameObject.ActiveSelf == flying).ToList();

    private static void Merge() => GameEvent.OnMerge?.Invoke(MergeAt);

    [Fact]
    public void TwoQuickMergesFlyTwoOrbsThatLandHalfASecondLaterWithTheGameStoppedEachBringingOneLevel()
    {
        // Merges enough for building level 3: each landing raises at most one level, so level 3 means two arrivals.
        Record.mMergeCount = BuildingLevelManager.Instance.GetAllData()[2].MC;
        // With game time stopped, the orbs can land only if their flight runs on real time.
        _game.World.Time.TimeScale = 0f;

        Merge();
        Merge();
        var flying = Orbs(flying: true);
        Assert.Equal(2, flying.Count);
        var start = UIManager.Instance.GetLocalPosFromParent(MergeAt, Spawner.Transform);
        Assert.All(flying, o => Assert.True(Vector3.Distance(start, o.Transform.LocalPosition) < 1f, $"starts at {o.Transform.LocalPosition}, merge at {start}"));

        // The checks at 0.45 and 0.55 seconds enclose the half-second flight: level 1 before,
        // level 3 after.
        _game.Host.RunFor(0.45f);
        Assert.Equal(1, Record.buildingLevel);
        _game.Host.RunFor(0.1f);

        Assert.Equal(3, Record.buildingLevel);
        Assert.Empty(Orbs(flying: true));
        Assert.Equal(2, Spawner.IdleCount);
        Assert.All(flying, o => Assert.True(o.Transform.LocalPosition.Length() < 1f, $"landed at {o.Transform.LocalPosition}"));
    }

    [Fact]
    public void ALandedOrbFliesAgainAndThePoolGrowsOnlyToTheMostInFlightAtOnce()
    {
        Merge();
        _game.Host.RunFor(0.6f);
        var landed = Assert.Single(Orbs(flying: false));

        Merge();
        Assert.Same(landed, Assert.Single(Orbs(flying: true)));
        // The first orb is still in the air, so this merge needs a second one, and both are idle
        // at the end.
        Merge();
        _game.Host.RunFor(0.6f);

        Assert.Equal(2, Orbs(flying: false).Count);
        Assert.Equal(2, Spawner.IdleCount);
    }
}
