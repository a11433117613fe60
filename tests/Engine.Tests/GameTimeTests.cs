/*
 * Checks the game clock, which follows TimeScale, against the real clock, which does not, along
 * with the cap on long frames and the values TimeScale refuses.
 */
namespace Engine.Tests;

public class GameTimeTests : EngineTest
{
    [Fact]
    public void The_game_clock_stands_still_at_time_scale_zero_and_the_real_clock_goes_on()
    {
        Host.RunFor(1f);
        World.Time.TimeScale = 0f;
        Host.RunFor(2f);

        // One second ran at scale 1 and two at scale 0, so the game clock shows 1 and the real
        // clock 3.
        Assert.Equal(1.0, World.Time.Time, 3);
        Assert.Equal(3.0, World.Time.RealTime, 3);
        Assert.Equal(0f, World.Time.DeltaTime);
        Assert.Equal(Host.StepSeconds, World.Time.UnscaledDeltaTime);

        World.Time.TimeScale = 0.5f;
        Host.RunFor(1f);
        // One more second at half speed adds 0.5.
        Assert.Equal(1.5, World.Time.Time, 3);
    }

    [Fact]
    public void A_long_frame_is_cut_to_the_cap()
    {
        World.Step(5f);

        Assert.Equal(World.Time.MaximumDeltaTime, World.Time.UnscaledDeltaTime);
        // The game clock advances by the capped step too, not by the 5 seconds passed in.
        Assert.Equal(World.Time.MaximumDeltaTime, World.Time.Time, 5);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_scale_that_is_not_a_finite_non_negative_number_is_refused(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => World.Time.TimeScale = scale);
        // A refused value leaves the former scale in force.
        Assert.Equal(1f, World.Time.TimeScale);
    }
}
