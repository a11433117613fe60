using System.Security.Cryptography;

namespace Game.Tests.Hostile;

/// <summary>What stood at a path (a file's bytes, or a folder's listing), to show it was neither changed nor removed.</summary>
public sealed record Snapshot(string What)
{
    public static Snapshot Of(string path) => new(Describe(path));

    public void AssertAt(string path) => Assert.Equal(What, Describe(path));

    private static string Describe(string path)
    {
        if (Directory.Exists(path))
            return "folder: " + string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName).Order());
        // Never opened: a named pipe would wait for a writer.
        var kind = Engine.FileKinds.Of(path, followLinks: false);
        if (kind == Engine.FileKind.Link) return "link to " + new FileInfo(path).LinkTarget;
        if (kind != Engine.FileKind.RegularFile) return Engine.FileKinds.Describe(kind);
        // Read past any lock the test holds: the check is about the bytes, not about the game's access.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return "file: " + Convert.ToHexString(SHA256.HashData(stream));
    }
}
