/*
 * Checks the numbers that pop up for hits, from the event that asks for one to the item's return
 * for reuse. A test raises GameEvent.OnCharacterGetAttack with a damage, a position and a font,
 * then looks for the resulting DamageItem among the active children of the open damage screen.
 * Growth and rise run on real time, so a time scale of 0 does not stop them while the host runs
 * on. The constructor waits for the first level because the screen has to be open by then.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Combat;

public sealed class DamageNumberTests : IDisposable
{
    private readonly TestGame _game = new();

    public DamageNumberTests() => _game.RunUntil(_game.Playing, what: "the first level");

    public void Dispose() => _game.Dispose();

    private static DamageUI Screen => UIManager.Instance.GetUI(UIType.DamageUI)!.UI as DamageUI
                                      ?? throw new InvalidOperationException("the damage screen is not open");

    /// <summary>
    /// No character is struck, as the event data alone makes the number. With no subscriber the
    /// call does nothing, and the test then fails for want of a number.
    /// </summary>
    private static void Hit(float damage, FontType type, Vector3 at = default) =>
        GameEvent.OnCharacterGetAttack?.Invoke(new Dictionary<string, object>
        {
            [DamageUI.EventDataDamageKey] = damage,
            [DamageUI.EventDataLocalPosKey] = at,
            [DamageUI.EventDataFontTypeKey] = type,
        });

    /// <summary>
    /// Finished numbers stay under the screen as inactive objects awaiting reuse, so only active
    /// ones count as shown.
    /// </summary>
    private List<DamageItem> Shown() =>
        Screen.GameObject.GetComponentsInChildren<DamageItem>().Where(i => i.GameObject.ActiveInHierarchy).ToList();

    [Fact]
    public void TheMarkupNamesOneSpriteOfTheFontPerCharacterAndKeepsSpaces() =>
        Assert.Equal("<sprite=\"Blodd\" name=\"Blodd_-\"> <sprite=\"Blodd\" name=\"Blodd_1\">",
            FontManager.FetchTextWithFontType(FontType.Blood, "- 1"));

    /// <summary>An enemy just walking in at the screen's edge: its number, grown to full size, stays inside the screen.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void ANumberAtTheScreensEdgeStaysWhollyOnScreen(float side)
    {
        // Local positions are measured from the screen's centre, so half the width is the right
        // edge for a side of 1 and the left edge for -1.
        var edge = side * _game.World.Screen.Width / 2f;
        Hit(27900f, FontType.CriticalFont, new Vector3(edge, 0f, 0f));
        var number = Assert.Single(Shown());
        _game.World.Time.TimeScale = 0f;
        // This is past the 0.4 s a critical number takes to grow and short of its 0.8 s life, so
        // it is measured at full size while still shown.
        _game.Host.RunFor(0.45f);

        // Half the scaled width reaches out to each side of the centre: a text 300 wide at scale 2
        // needs 300 on either side.
        var half = number.mDamageText!.Transform.Size.X * number.Transform.LocalScale.X / 2f;
        Assert.InRange(MathF.Abs(number.Transform.LocalPosition.X) + half, 0f, _game.World.Screen.Width / 2f + 0.01f);
    }

    // Ordinary hits grow to 1.5 in 0.8 s, critical ones to 2 in 0.4 s; both rise 140 and live 0.8 s.
    [Theory]
    [InlineData(35f, FontType.Blood, new[] { "Blodd_-", "Blodd_3", "Blodd_5" }, 1.5f, 0.8f)]
    [InlineData(1500f, FontType.CriticalFont, new[] { "CriticalFont_-", "CriticalFont_1", "CriticalFont_.", "CriticalFont_5", "CriticalFont_K" }, 2f, 0.4f)]
    public void AHitShowsItsNumberInItsPictureFontRisingAndGrowing(float damage, FontType type, string[] sprites, float scale, float growSeconds)
    {
        var at = new Vector3(100f, -200f, 0f);
        Hit(damage, type, at);
        var number = Assert.Single(Shown());
        // Read before the first step, so this is the point from which the rise of 140 is measured.
        var start = number.Transform.LocalPosition;
        _game.Host.Step();

        // The font's entry in names is the prefix of its sprites, which must spell the number in
        // drawing order: 35 becomes -35 and 1500 becomes -1.5K.
        var drawn = _game.World.DrawList.Items.ToArray().Where(c => c.Sprite?.Name.StartsWith(FontManager.names[(int)type] + "_") == true);
        Assert.Equal(sprites, drawn.Select(c => c.Sprite!.Name));
        // Readable on the sky: every character ringed by a thick, opaque, dark outline.
        Assert.All(drawn.Select(c => c.Sprite!.Art.Shapes.Single()), glyph =>
        {
            Assert.Equal(1f, glyph.Outline.A);
            Assert.True((glyph.Outline.R + glyph.Outline.G + glyph.Outline.B) / 3f < 0.2f, $"a dark outline: {glyph.Outline}");
            Assert.True(glyph.OutlineWidth >= 0.15f * glyph.FontSize, $"outline {glyph.OutlineWidth} on a {glyph.FontSize} glyph");
        });
        Assert.Equal(UIManager.Instance.GetLocalPosFromRoot(at).X, start.X, 0.01f);

        _game.World.Time.TimeScale = 0f; // numbers run on real time
        _game.Host.RunFor(growSeconds + 0.02f);
        Assert.Equal(scale, number.Transform.LocalScale.X, 0.01f);
        // Together with the run above this makes 0.87 s, past the life of 0.8 s. The item is
        // inactive by then, but its transform still holds the final height.
        _game.Host.RunFor(0.85f - growSeconds);
        Assert.Equal(start.Y + 140f, number.Transform.LocalPosition.Y, 0.01f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void FiftyHitsInOneFrameMakeFiftyNumbersThatAllComeBackForReuse()
    {
        var before = Screen.FreeCount + Screen.OnShowCount;
        for (var i = 0; i < 50; i++) Hit(10f + i, FontType.Blood);
        GameEvent.OnCharacterGetAttack?.Invoke(new Dictionary<string, object> { [DamageUI.EventDataDamageKey] = 5f }); // no position: ignored
        Assert.Equal(50, Screen.OnShowCount);

        _game.Host.RunFor(0.85f);
        Assert.Equal((0, before + 50), (Screen.OnShowCount, Screen.FreeCount));

        // These twenty come out of the free items, whose count falls from before + 50 to before +
        // 30, so nothing new is created.
        for (var i = 0; i < 20; i++) Hit(7f, FontType.CriticalFont);
        Assert.Equal((20, before + 30), (Screen.OnShowCount, Screen.FreeCount));
        // The search also finds one DamageItem that neither count includes, hence the minus one.
        Assert.Equal(before + 50, Screen.GameObject.GetComponentsInChildren<DamageItem>(includeInactive: true).Count - 1);
    }
}
