/*
 * Checks the look and sound of a merge and of a held piece by sampling frames while the animations
 * run. The merge test swaps in a RecordingAudio before the game starts, drags without settling and
 * then steps through the bounce itself. The other test compares a soldier's drawn size at rest, in
 * hand and after the drop.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;
using static Game.Tests.Board.BoardPlay;

namespace Game.Tests.Board;

/// <summary>What a merge shows and sounds like, and how the piece in hand looks.</summary>
public sealed class MergeFeelTests : IDisposable
{
    private TestGame? _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>Effects of <paramref name="type"/> playing now, near <paramref name="near"/> (world).</summary>
    private static int Playing(EffctType type, Vector3 near) =>
        KivEffictManager.instance.mOnUseEffictsPool.GetValueOrDefault(KivEffictManager.EffectKey(type))?
            .Count(e => e.GameObject.ActiveInHierarchy && Vector2.Distance(new(e.Transform.Position.X, e.Transform.Position.Y), new(near.X, near.Y)) < 150f) ?? 0;

    /// <summary>
    /// Both rows merge two level 2 pieces into a level 3. With 5 already seen that is an ordinary
    /// merge; with 2 seen it is a new highest level, which gets the other sound, the higher bounce
    /// and the Reward effect.
    /// </summary>
    public static TheoryData<int, string, float, bool> Merges => new()
    {
        // highest level the theme has seen → the sound, the bounce's height, a golden burst too
        { 5, "merge", MergePop.Height, false },
        { 2, "levelup", MergePop.NewLevelHeight, true },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AMergeBouncesTheNewPieceBurstsAndSoundsAndANewSoldierLevelDoesMore(int seen, string sound, float height, bool golden)
    {
        var audio = new RecordingAudio();
        var game = _game = StartWith([Saved(2, 0), Saved(2, 1)], maxLevel: seen, beforeStart: g => g.World.Audio = audio);
        var target = Chess(1).mCurrentData!;
        // Drops what was heard during start-up, so that only the merge's own sounds are judged.
        audio.Heard.Clear();

        game.Drag(Chess(0), Chess(1), settle: false);
        var highest = 1f;
        for (var i = 0; i < 40; i++)
        {
            // Keeps the peak over 40 frames. A frame may fall just beside the true top, hence the
            // 0.03 tolerance below.
            highest = Math.Max(highest, target.Transform.LocalScale.X);
            if (i == 3)
            {
                Assert.Equal(1, Playing(EffctType.Synthesis, target.Transform.Position));
                Assert.Equal(golden ? 1 : 0, Playing(EffctType.Reward, target.Transform.Position));
            }
            game.Host.Step();
        }

        Assert.Equal(1f + height, highest, 0.03f);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);
        Assert.Contains(sound, audio.Heard);
        Assert.DoesNotContain(golden ? "merge" : "levelup", audio.Heard);
    }

    [Fact]
    public void TheSoldierInHandIsDrawnLargerThanAtRestAndSettlesBackWhenDropped()
    {
        var game = _game = StartWith([Saved(3, 0)]);
        var piece = Chess(0).mCurrentData!;
        // Piece and character each have their own scale, so only the product tells the drawn size.
        float Drawn() => piece.Transform.LocalScale.X * piece.mCharacter!.Transform.LocalScale.X;
        var atRest = Drawn();

        game.Host.Press(game.ScreenOf(Chess(0)));
        game.Host.Step();
        game.Host.MoveTo(game.ScreenOf(Chess(6)));
        game.Host.RunFor(0.6f);
        Assert.InRange(Drawn() / atRest, 1.1f, 1.35f);

        game.Host.Release(game.ScreenOf(Chess(6)));
        game.Host.RunFor(0.7f);
        Assert.Equal(atRest, Drawn(), 0.01f);
    }
}
