using System.Numerics;
using Engine;

namespace Engine.Tests.Animation;

public sealed class SkeletonFigureTests
{
    private readonly HeadlessHost _host = new(stepSeconds: 0.1f);

    private static SkeletonData Skeleton(Ease ease = Ease.Linear) => new("Knight",
        // The arm swings 90 degrees, moves 10 right and doubles in size over one second.
        new SkeletonAnimation("walk", 1f, new BoneTrack("body/arm",
            new BoneKey(0f, ease: ease),
            new BoneKey(1f, new Vector2(10f, 0f), 90f, new Vector2(2f, 2f)))),
        new SkeletonAnimation("attack", 1f, new BoneTrack("body", new BoneKey(0f), new BoneKey(1f, rotation: -30f))));

    /// <summary>A figure copied from a template, as characters are; its arm rests at (5, 5), turned 10 degrees.</summary>
    private SkeletonFigure MakeFigure(SkeletonData data)
    {
        var template = _host.World.BuildTemplate(() =>
        {
            var root = new GameObject(_host.World, "Knight");
            root.AddComponent<SkeletonFigure>().Data = data;
            var body = new GameObject(_host.World, "body", root.Transform);
            var arm = new GameObject(_host.World, "arm", body.Transform);
            arm.Transform.AnchoredPosition = new Vector2(5f, 5f);
            arm.Transform.Rotation = 10f;
            return root;
        });
        return GameObject.Instantiate(template).GetComponent<SkeletonFigure>()!;
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void Poses_a_bone_between_keyframes_from_its_rest_pose(Ease ease, float progress)
    {
        var figure = MakeFigure(Skeleton(ease));
        Assert.True(figure.SetAnimation("walk", loop: false)); // before start: the first frame poses it
        _host.Step(5);

        var arm = figure.Transform.Find("body/arm")!;
        Assert.Equal("walk", figure.AnimationName);
        Assert.Equal(5f + 10f * progress, arm.AnchoredPosition.X, 3);
        Assert.Equal(5f, arm.AnchoredPosition.Y, 3);
        Assert.Equal(10f + 90f * progress, arm.Rotation, 3);
        Assert.Equal(1f + progress, arm.LocalScale.X, 3);

        // Another animation puts the bones it does not move back at rest.
        figure.SetAnimation("attack", loop: false);
        Assert.Equal(new Vector2(5f, 5f), arm.AnchoredPosition);
        Assert.Equal(10f, arm.Rotation);
    }

    [Theory]
    [InlineData(true, 3)]  // every loop completes
    [InlineData(false, 1)] // a one-shot completes once, then holds its last pose
    public void Completion_is_raised_at_the_end_of_every_loop(bool loop, int expected)
    {
        var figure = MakeFigure(Skeleton());
        var events = new List<string>();
        var entryCalls = 0;
        figure.Complete += events.Add;
        figure.SetAnimation("walk", loop, () => entryCalls++);

        _host.Step(35); // 3.5 s of a 1 s animation
        Assert.Equal(Enumerable.Repeat("walk", expected), events);
        Assert.Equal(expected, entryCalls);
        Assert.True(figure.IsComplete);
        if (!loop) Assert.Equal(100f, figure.Transform.Find("body/arm")!.Rotation, 3);

        // Replacing the entry drops its listener; the figure's event stays.
        figure.SetAnimation("attack", loop: false);
        _host.Step(11);
        Assert.Equal(expected, entryCalls);
        Assert.Equal("attack", events[^1]);
    }

    [Fact]
    public void Time_scale_two_completes_a_one_second_animation_in_half_a_second()
    {
        var figure = MakeFigure(Skeleton());
        figure.TimeScale = 2f;
        var completed = 0;
        figure.SetAnimation("attack", loop: false, () =>
        {
            completed++;
            figure.SetAnimation("walk", loop: true); // the usual "back to idle" from inside the listener
        });
        _host.Step(4); // 0.4 s: not yet
        Assert.Equal(0, completed);
        _host.Step(2); // 0.6 s: done, once
        Assert.Equal(1, completed);
        Assert.Equal("walk", figure.AnimationName);
        Assert.False(figure.IsComplete);
    }

    [Fact]
    public void A_missing_animation_returns_false_with_a_warning_and_the_current_one_goes_on()
    {
        using var log = new LogCapture();
        var figure = MakeFigure(Skeleton());
        figure.SetAnimation("walk", loop: true);
        _host.Step(3);

        Assert.False(figure.SetAnimation("fly", loop: true));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("fly", warning.Message);
        Assert.Contains("Knight", warning.Message);
        Assert.Equal("walk", figure.AnimationName);
        Assert.Equal(0.3f, figure.TrackTime, 3);
    }
}
