/*
 * Checks fades and slider tweens against the clock that drives them, and the point from which a
 * fade starts. Tweens are made on live elements, then the host runs for a set time and the
 * resulting values are compared.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class UITweenTests : UITest
{
    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0f, false, false)] // game time stands still
    [InlineData(0f, true, true)]   // real time goes on
    public void Fades_and_bar_tweens_reach_their_end_on_the_clock_they_run_on(float timeScale, bool realTime, bool reachesEnd)
    {
        var image = MakeImage("image", Canvas);
        var group = new GameObject(World, "group", Canvas.Transform).AddComponent<CanvasGroup>();
        var slider = new GameObject(World, "bar", Canvas.Transform).AddComponent<Slider>();
        // Put at 1 so that all three tweens start from the same value, which is also what is
        // expected when they do not move.
        slider.Value = 1f;
        World.Time.TimeScale = timeScale;

        Tween[] tweens = [image.Fade(0.2f, 0.5f), group.Fade(0f, 0.5f), slider.TweenValue(0.4f, 0.5f)];
        foreach (var t in tweens) t.SetRealTime(realTime);
        // Slightly longer than the 0.5 second tweens, so a running clock is sure to finish them.
        Host.RunFor(0.6f);

        Assert.Equal(reachesEnd ? 0.2f : 1f, image.Alpha, 1e-5f);
        Assert.Equal(reachesEnd ? 0f : 1f, group.Alpha, 1e-5f);
        Assert.Equal(reachesEnd ? 0.4f : 1f, slider.Value, 1e-5f);
        // A finished tween is no longer active. One held by stopped game time stays active and
        // would go on later.
        Assert.All(tweens, t => Assert.Equal(!reachesEnd, t.IsActive));
    }

    [Fact]
    public void A_fade_starts_from_the_alpha_it_finds_and_the_outline_fades_with_the_text()
    {
        var text = new GameObject(World, "label", Canvas.Transform).AddComponent<Text>();
        text.Value = "hi";
        text.OutlineColor = Color.Black;
        text.Fade(0f, 1f).SetEase(Ease.Linear);
        text.Alpha = 0.5f; // changed before the tween's first pass: that is where it starts

        Host.RunFor(0.5f);

        // Halfway from 0.5 to 0 is 0.25; starting from the alpha at creation, 1, would give 0.5.
        // The wide tolerance leaves room for the frame steps.
        Assert.Equal(0.25f, text.Alpha, 1e-2f);
        var drawn = World.DrawList[0];
        // The outline is compared with the text colour as drawn, because the fade is applied to
        // both.
        Assert.Equal(drawn.Color.A, drawn.OutlineColor.A, 1e-5f);
    }
}
