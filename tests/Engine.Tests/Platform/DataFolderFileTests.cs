/*
 * Checks AtomicFile, DataFileReader and MinimalJsonEncoder against real entries of the file
 * system. Each test works in its own temporary folder, while the targets of planted links lie in a
 * second one, so counting the entries of the first shows whether a write left anything behind.
 * Writing must replace the entry itself, whereas reading may follow a link, provided it ends at a
 * regular file.
 */
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Engine.Tests;

/// <summary>Reading and writing data files when the folder holds what it should not: links, devices, sockets, huge texts.</summary>
public sealed class DataFolderFileTests : EngineTest
{
    private readonly string _folder = Directory.CreateTempSubdirectory("md-files-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("md-outside-").FullName;

    private string In(string name) => Path.Combine(_folder, name);

    protected override void TearDown()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    [Fact]
    public void Links_planted_at_the_file_or_its_temporary_name_are_never_written_through()
    {
        var victim = Path.Combine(_outside, "notes.txt");
        File.WriteAllText(victim, "the player's own file");
        File.CreateSymbolicLink(In("UserData"), victim);
        File.CreateSymbolicLink(In("UserData.tmp"), victim);

        AtomicFile.WriteAllText(In("UserData"), "{}");

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        // The link must not be followed here: one that still pointed at the victim would count as
        // a regular file too.
        Assert.Equal(FileKind.RegularFile, FileKinds.Of(In("UserData"), followLinks: false));
        Assert.Equal("{}", File.ReadAllText(In("UserData")));
        // Two links went in and two entries remain, so the write added no temporary file that
        // stayed.
        Assert.Equal(2, Directory.GetFileSystemEntries(_folder).Length);
    }

    [Fact]
    public void A_text_the_reader_would_refuse_is_not_written_and_the_old_file_stays()
    {
        File.WriteAllText(In("UserData"), "old");

        // Each 'a' is one byte in UTF-8, so this text is a single byte over the limit.
        var e = Assert.Throws<DataFileException>(() => AtomicFile.WriteAllText(In("UserData"), new string('a', DataFileReader.MaxBytes + 1)));

        Assert.Contains("above the limit", e.Message);
        Assert.Equal("old", File.ReadAllText(In("UserData")));
        Assert.Single(Directory.GetFileSystemEntries(_folder));
    }

    [Fact]
    public void A_write_that_fails_leaves_no_temporary_file_and_leftovers_of_a_killed_run_are_swept()
    {
        // A folder with something in it stands where the file should go, so the write fails when
        // it tries to put the file in place.
        Directory.CreateDirectory(In("stats.json"));
        File.WriteAllText(Path.Combine(In("stats.json"), "inside"), "");
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(In("stats.json"), "{}"));
        Assert.Single(Directory.GetFileSystemEntries(_folder));

        File.WriteAllText(In("UserData.0123456789ab.tmp"), "half a save");
        // This link dangles, since its target is never created; the sweep must remove it by its
        // name, with nothing to open behind it.
        File.CreateSymbolicLink(In("preferences.json.tmp"), Path.Combine(_outside, "x"));
        File.WriteAllText(In("notes.txt"), "");
        AtomicFile.DeleteLeftovers(_folder);
        Assert.Equal(["notes.txt", "stats.json"], Directory.GetFileSystemEntries(_folder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Only_a_regular_file_is_read_and_a_link_to_one_is_followed()
    {
        if (!OperatingSystem.IsLinux()) return; // other systems cannot tell a device or a socket from a file
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding creates the socket's entry in the folder, which the reader then meets as a path.
        socket.Bind(new UnixDomainSocketEndPoint(In("socket")));
        File.CreateSymbolicLink(In("zero"), "/dev/zero");
        // The device is tried directly and through a link, since a link is judged by where it
        // ends. /dev/zero has no end, so it must be refused before its content is read.
        foreach (var (path, kind) in new[] { ("/dev/zero", "a device"), (In("zero"), "a device"), (In("socket"), "a socket"), (_folder, "a folder") })
        {
            var e = Assert.Throws<DataFileException>(() => DataFileReader.Read(path));
            Assert.Contains(kind, e.Message);
        }

        File.WriteAllText(Path.Combine(_outside, "settings.json"), "{}");
        File.CreateSymbolicLink(In("settings.json"), Path.Combine(_outside, "settings.json"));
        Assert.Equal("{}", DataFileReader.Read(In("settings.json")));
    }

    [Fact]
    public void Json_is_written_back_no_larger_than_it_was_read()
    {
        // DEL, a C1 control, a line separator, a character beyond the basic plane: legal in JSON text as they are.
        var text = string.Concat(Enumerable.Repeat("\u007f\u0085\u2028😀é", 1000)) + "\"\\\n\u0001";
        var options = new JsonSerializerOptions { Encoder = MinimalJsonEncoder.Instance };

        var json = JsonSerializer.Serialize(text, options);

        Assert.Equal(Encoding.UTF8.GetByteCount(text) + 2 + 3 + 5, Encoding.UTF8.GetByteCount(json)); // the quotes, a backslash each for \" \\ \n, and \u0001
        Assert.Equal(text, JsonSerializer.Deserialize<string>(json, options));
    }
}
