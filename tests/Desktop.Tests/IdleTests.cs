using System.Numerics;
using Desktop.Drawing;
using Desktop.Host;
using Desktop.Window;
using Engine;

namespace Desktop.Tests;

/// <summary>When the game idles, how far apart its frames come, and which idle frames need drawing.</summary>
public class IdleTests
{
    [Theory]
    // focused, minimised, paused, seconds since the last input: seconds between frames (0: the display rate)
    [InlineData(true, false, false, 60.0, 0.0)]
    [InlineData(true, false, true, 0.5, 0.0)] // hovering the pause screen
    [InlineData(true, false, true, 1.0, IdlePace.PausedFrameSeconds)]
    [InlineData(false, false, false, 0.0, IdlePace.BackgroundFrameSeconds)] // in the background, input or not
    [InlineData(false, false, true, 60.0, IdlePace.BackgroundFrameSeconds)]
    [InlineData(true, true, false, 0.0, IdlePace.BackgroundFrameSeconds)]
    public void Frames_are_spaced_apart_only_in_the_background_or_while_paused_and_untouched(
        bool focused, bool minimised, bool paused, double sinceInput, double spacing)
    {
        Assert.Equal(spacing, IdlePace.FrameSpacing(focused, minimised, paused, sinceInput));
        // No idle frame is longer than the clock takes in one step, so game time never jumps when the rate drops.
        Assert.True(spacing < new GameTime().MaximumDeltaTime);
        Assert.True(spacing <= FrameLoop.IdleDrawSeconds);
    }

    public static TheoryData<string, Action<DrawList>> Changes => new()
    {
        { "a command more", l => l.Add(Text("more")) },
        { "a command fewer", l => l.Clear() },
        { "another text", l => Replace(l, Text("Sound: off")) },
        { "the same text in another string", _ => { } },
        { "faded", l => Replace(l, Text("Sound: on") with { Color = new Color(1f, 1f, 1f, 0.5f) }) },
        { "moved", l => Replace(l, Text("Sound: on") with { Transform = Matrix3x2.CreateTranslation(0, 1) }) },
        { "another picture", l => Replace(l, Text("Sound: on") with { Kind = DrawKind.Sprite, Sprite = new Sprite("dot", Vector2.One, new VectorArt()) }) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_idle_picture_is_drawn_again_only_when_something_in_it_changed(string change, Action<DrawList> apply)
    {
        var picture = new DrawnPicture();
        var box = Letterbox.Fit(540, 960);
        var list = new DrawList();
        list.Add(Text("Sound: on"));
        Assert.False(picture.IsKept(list, box, null, null), "nothing kept yet");
        picture.Keep(list, box, null, null);

        var next = new DrawList();
        next.Add(Text(new string("Sound: on".ToCharArray())));
        apply(next);

        Assert.Equal(change == "the same text in another string", picture.IsKept(next, box, null, null));
        Assert.False(picture.IsKept(list, Letterbox.Fit(600, 960), null, null), "a resized window");
        Assert.False(picture.IsKept(list, box, null, "12 fps"), "the frame-time overlay");
        picture.Forget();
        Assert.False(picture.IsKept(list, box, null, null), "forgotten: input came");
    }

    private static DrawCommand Text(string text) => new() { Kind = DrawKind.Text, Text = text, FontSize = 40, Color = Color.White, Rect = new RectF(0, 0, 100, 40) };

    private static void Replace(DrawList list, DrawCommand command)
    {
        list.Clear();
        list.Add(command);
    }
}
