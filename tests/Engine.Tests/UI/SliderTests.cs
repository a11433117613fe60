/*
 * Checks that a Slider keeps its value inside its range, moves the anchors of its fill rect to
 * match, and announces only real changes.
 */
using System.Numerics;

namespace Engine.Tests.UI;

public sealed class SliderTests : UITest
{
    [Theory]
    [InlineData(0f, 1f, 0.25f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 1.5f, 1f, 1f)]
    [InlineData(0f, 1f, -2f, 0f, 0f)]
    [InlineData(10f, 20f, 12f, 12f, 0.2f)]
    [InlineData(10f, 20f, float.NaN, 10f, 0f)]
    [InlineData(5f, 5f, 7f, 5f, 0f)]
    public void The_value_is_clamped_and_the_fill_follows_it(float min, float max, float set, float value, float fill)
    {
        var slider = new GameObject(World, "bar", Canvas.Transform).AddComponent<Slider>();
        var fillRect = new GameObject(World, "fill", slider.Transform).Transform;
        // Both anchors start at x 0.5, so the checks pass only if the slider moves the left one to
        // 0 and the right one to the filled fraction. The y values must stay as set.
        fillRect.AnchorMin = new Vector2(0.5f, 0f);
        fillRect.AnchorMax = new Vector2(0.5f, 1f);
        slider.FillRect = fillRect;
        // The maximum goes first: in the 10 to 20 rows a minimum of 10 would otherwise stand above
        // the default maximum of 1 for a moment.
        slider.MaxValue = max;
        slider.MinValue = min;

        slider.Value = set;

        Assert.Equal(value, slider.Value);
        // The fraction is (value - min) / (max - min), so 12 in 10 to 20 gives 0.2. An empty range
        // such as 5 to 5 gives 0, and NaN falls back to the minimum.
        Assert.Equal(fill, slider.NormalizedValue, 1e-5f);
        Assert.Equal(new Vector2(0f, 0f), fillRect.AnchorMin);
        Assert.Equal(new Vector2(fill, 1f), fillRect.AnchorMax, (a, b) => Vector2.Distance(a, b) < 1e-5f);
    }

    [Fact]
    public void A_change_is_announced_once_with_the_clamped_value()
    {
        var slider = new GameObject(World, "bar", Canvas.Transform).AddComponent<Slider>();
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // 3 is clamped to 1 and announced as 1. Setting 1 again changes nothing and stays silent,
        // as does the explicit quiet setter; the normalized setter does announce.
        slider.Value = 3f;
        slider.Value = 1f;
        slider.SetValueWithoutNotify(0.5f);
        slider.NormalizedValue = 0.25f;

        Assert.Equal([1f, 0.25f], seen);
    }
}
