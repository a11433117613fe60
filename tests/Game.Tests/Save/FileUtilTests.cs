/*
 * Runs the file helpers against a real temporary folder and collects what they log. Deleting is
 * checked by what is left on disk, text files by their exact bytes. A failed text operation is
 * expected to come back as a logged warning and a null or missing result, while a failed folder
 * removal throws.
 */
using System.Text;
using Game.Tests.Fixtures;
using KivBaseCore;

namespace Game.Tests.Save;

// FileUtil reports through the game's logger, whose switch and sink are static.
public sealed class FileUtilTests : IDisposable
{
    private readonly TestGame _game = new(start: false);
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = new();

    public FileUtilTests()
    {
        UtilsLog.isDebug = true;
        // The sink puts the level in front, so an expected line begins with "Warning " before the
        // logger's own text.
        UtilsLog.Sink = (level, line) => _warnings.Add($"{level} {line}");
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void DeleteAllKeepsMetaCompanionsSoTheFolderCannotBeRemoved()
    {
        string sub = Path.Combine(_folder.Path, "sub");
        Directory.CreateDirectory(sub);
        File.WriteAllText(_folder.File("a.txt"), "a");
        File.WriteAllText(_folder.File("a.txt.meta"), "m");
        // Has .meta inside its name but not at the end, so it must be deleted, and from a
        // subfolder too.
        File.WriteAllText(Path.Combine(sub, "b.meta.txt"), "b");

        Assert.True(FileUtil.DeleteAllFile(_folder.Path));

        Assert.Equal(new[] { "a.txt.meta" }, Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(Path.GetFileName));
        // The surviving .meta file leaves the folder non-empty, so removing it throws.
        Assert.ThrowsAny<IOException>(() => FileUtil.DeleteDirectory(_folder.Path));
        Assert.False(FileUtil.DeleteAllFile(Path.Combine(_folder.Path, "missing")));
    }

    [Fact]
    public void DeleteDirectoryRemovesAFolderWithoutMetaFiles()
    {
        string sub = Path.Combine(_folder.Path, "plain");
        Directory.CreateDirectory(sub);
        File.WriteAllText(Path.Combine(sub, "x.txt"), "x");

        FileUtil.DeleteDirectory(sub);

        Assert.False(Directory.Exists(sub));
    }

    [Fact]
    public void TextFileIsWrittenAsUtf8OverAnOldOneAndReadBack()
    {
        // 22 bytes on disk against 10 in the new text: a write that did not truncate would leave
        // the old tail behind.
        File.WriteAllText(_folder.File("t.txt"), "old and longer content");

        FileUtil.CreateTextFile(_folder.Path, "t.txt", "金币 100");

        // GetBytes adds no byte order mark, so a file written with one would fail here.
        Assert.Equal(Encoding.UTF8.GetBytes("金币 100"), File.ReadAllBytes(_folder.File("t.txt")));
        Assert.Equal("金币 100", FileUtil.LoadTextFile(_folder.File("t.txt")));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void TextOperationsReportFailuresAsWarnings()
    {
        // Never created, so the write and the read both fail on it; the write must not create it
        // either.
        string missing = Path.Combine(_folder.Path, "missing");

        FileUtil.CreateTextFile(missing, "t.txt", "x");
        string? read = FileUtil.LoadTextFile(Path.Combine(missing, "t.txt"));

        Assert.Null(read);
        Assert.False(Directory.Exists(missing));
        Assert.Collection(_warnings,
            w => Assert.StartsWith("Warning [APP]:创建文件失败-", w),
            w => Assert.StartsWith("Warning [APP]:读取文件失败-", w));
        Assert.All(_warnings, w => Assert.Contains(missing, w));
    }
}
