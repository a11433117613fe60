using Desktop.Window;

namespace Desktop.Tests;

public class IconFileTests
{
    private static readonly int[] Sizes = [16, 32, 48, 256];

    private static string CommittedIcon([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "src", "Desktop", "Window", "MergeDefense.ico");

    /// <summary>
    /// The Windows executable's icon is a file (the build embeds it); it must show what the window shows. After a change
    /// to the icon art, write it anew with MERGE_DEFENSE_WRITE_ICON=1.
    /// </summary>
    [Fact]
    public void The_executables_icon_file_holds_the_icon_art_at_every_size()
    {
        var painted = Sizes.Select(size => (size, WindowIcon.Pixels(size))).ToList();
        var path = CommittedIcon();
        if (Environment.GetEnvironmentVariable("MERGE_DEFENSE_WRITE_ICON") == "1") File.WriteAllBytes(path, IconFile.Write(painted));

        var stored = IconFile.Read(File.ReadAllBytes(path));
        Assert.Equal(Sizes, stored.Select(i => i.Size));
        foreach (var ((size, expected), (_, actual)) in painted.Zip(stored))
        {
            var worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
            Assert.True(worst <= 2, $"the {size} px icon in {path} differs from the icon art by {worst} in a channel: write it anew");
        }
    }
}
