/*
 * Opens the NewSkinUI reveal over a running game and checks what it shows and how it holds the
 * game paused. Each test gets its own TestGame, run to the first level before the test body
 * starts. Open asks UIManager for the dialog and waits for its figure, after which Reveal finds
 * the live instance and Row gives the soldier data to compare it with. A test that opens the
 * dialog twice closes it and runs 0.3 seconds in between, so that the close has finished.
 */
using System.Globalization;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Rewards;

/// <summary>The new-soldier reveal opened over the real first level.</summary>
public sealed class NewSkinTests : IDisposable
{
    private readonly TestGame _game = new();

    public NewSkinTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private static NewSkinUI? Reveal => UIManager.Instance.GetUI(UIType.NewSkinUI)?.UI as NewSkinUI;

    private static GameType State => GameManager.Instance.currentGameType;

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 3 is at index 2.
    /// </summary>
    private static SoldierDataBean Row(int level) => SoldierDataManager.Instance.GetAllData()[level - 1];

    private void Open(int level)
    {
        UIManager.Instance.ShowUI<NewSkinUI>(UIType.NewSkinUI, level, null);
        // ShowUI alone is not enough, because the figure arrives later; without this wait the
        // tests would read a null Skeleton.
        _game.RunUntil(() => Reveal is { Skeleton: not null } r && r.Skeleton.Exists() && UIManager.Instance.IsOpen(UIType.NewSkinUI),
            what: "the reveal's figure");
    }

    /// <summary>
    /// Turns a row's "r,g,b" in 0..255 into an opaque colour; "255,128,0" becomes 1, 0.502, 0.
    /// </summary>
    private static Color Rgb(string text)
    {
        var p = text.Split(',').Select(s => float.Parse(s, CultureInfo.InvariantCulture) / 255f).ToArray();
        return new Color(p[0], p[1], p[2], 1f);
    }

    [Fact]
    public void TheRevealShowsTheRowsNameLevelAndColoursWithItsFigureBreathingAndHoldsTheGamePausedUntilClosed()
    {
        Open(3);
        var reveal = Reveal!;
        var row = Row(3);

        Assert.Equal(row.SoldiersName, reveal.ui_Name!.Value);
        Assert.Equal("Level 3", reveal.ui_Level!.Value);
        Assert.Equal(Rgb(row.colour), reveal.ui_Level.Color);
        Assert.Equal(Rgb(row.stroke), reveal.ui_Level.OutlineColor);
        Assert.Equal((SkeletonAnimationMager.SkeletonBreathName, true), (reveal.Skeleton!.AnimationName, reveal.Skeleton.Loop));
        Assert.Equal(row.skeleton + "(Clone)", reveal.ui_Aniamtion!.GetChild(0).GameObject.Name);
        Assert.Equal($"Game_Merge {{Level_Id=1, Role_Id={row.id}}}", AnalyticsLine.Events(_game.DataFolder, EventAnalyticsManager.FileName)[^1]);

        Assert.Equal(GameType.GamePause, State);
        // Play is forced back on behind the open dialog; one step later the pause must have
        // returned, so setting it once on opening would not pass.
        GameManager.Instance.SetGameState(GameType.Gameing);
        _game.Host.Step();
        Assert.Equal(GameType.GamePause, State);

        reveal.Close();
        _game.Host.RunFor(0.3f);
        Assert.False(UIManager.Instance.IsOpen(UIType.NewSkinUI));
        Assert.Equal(GameType.Gameing, State);
    }

    [Fact]
    public void OpeningAgainReplacesTheFigureThatStayedUnderTheHolder()
    {
        Open(3);
        Reveal!.Close();
        _game.Host.RunFor(0.3f);

        Open(5);
        _game.Host.Step();

        var holder = Reveal!.ui_Aniamtion!;
        // Exactly one child shows that level 3's figure was removed and not merely covered by
        // level 5's.
        Assert.Equal(1, holder.ChildCount);
        Assert.Equal(Row(5).skeleton + "(Clone)", holder.GetChild(0).GameObject.Name);
        Assert.Equal("Level 5", Reveal.ui_Level!.Value);
    }

    /// <summary>Expected colours as "r,g,b" in 0..1; null: unchanged since the previous opening.</summary>
    [Theory]
    [InlineData("255,128,0", "10,20", "1,0.502,0", null)]
    [InlineData("1,2", "0,0,255", null, "0,0,1")]
    public void ColoursOfThreePartsAreUsedAndOthersLeaveTheColourAsItWas(string colour, string stroke, string? text, string? outline)
    {
        Open(1);
        // The label is kept across the close and the second opening, so the colours read at the
        // end are those of the same object.
        var level = Reveal!.ui_Level!;
        var (textBefore, outlineBefore) = (level.Color, level.OutlineColor);
        Reveal.Close();
        _game.Host.RunFor(0.3f);
        (Row(2).colour, Row(2).stroke) = (colour, stroke);

        // The row is changed before this opening, which reads it. In the first case "10,20" has
        // two parts, so the outline must still be the one level 1 left.
        Open(2);

        AssertColour(text is null ? textBefore : Unit(text), level.Color);
        AssertColour(outline is null ? outlineBefore : Unit(outline), level.OutlineColor);
    }

    private static Color Unit(string text)
    {
        var p = text.Split(',').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new Color(p[0], p[1], p[2], 1f);
    }

    /// <summary>
    /// The tolerance covers rounded expectations: 128 / 255 is 0.50196, while the case says 0.502.
    /// Alpha must match exactly.
    /// </summary>
    private static void AssertColour(Color expected, Color actual) =>
        Assert.True(MathF.Abs(expected.R - actual.R) < 0.001f && MathF.Abs(expected.G - actual.G) < 0.001f
            && MathF.Abs(expected.B - actual.B) < 0.001f && expected.A == actual.A, $"expected {expected}, got {actual}");
}
