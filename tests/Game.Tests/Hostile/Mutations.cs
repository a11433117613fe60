using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.Hostile;

/// <summary>Builders of hostile versions of a good file: the families every file kind is put through.</summary>
public static class Mutations
{
    public const int OversizedBytes = 50 * 1024 * 1024;
    private const int NestingDepth = 100_000;

    /// <summary>The good file cut short at every tenth byte, from nothing up to its last byte.</summary>
    public static IEnumerable<Mutation> Truncations(byte[] good) =>
        CutLengths(good).Select(n => Bytes($"truncated to {n} bytes", good[..n]));

    /// <summary>
    /// 0, 10, 20 … up to the last byte of <paramref name="good"/>'s text: a cut that only drops the whitespace after
    /// it leaves the file whole.
    /// </summary>
    public static IEnumerable<int> CutLengths(byte[] good)
    {
        var length = good.Length;
        while (length > 0 && good[length - 1] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') length--;
        return Enumerable.Range(0, (length + 9) / 10).Select(i => i * 10);
    }

    /// <summary>The families that apply to any JSON file; the good file must start with an object or an array of objects.</summary>
    public static IEnumerable<Mutation> Structural(byte[] good)
    {
        yield return Bytes("deeply nested", Insert(good, IndexAfter(good, (byte)'{'), "\"deep\":" + new string('[', NestingDepth) + new string(']', NestingDepth) + ","));
        yield return Bytes("invalid UTF-8 in a text", Insert(good, IndexAfter(good, (byte)'"'), [0xC3, 0x28, 0xFF]));
        yield return Bytes("a number for the whole file", Encoding.ASCII.GetBytes("42"));
        yield return Bytes("50 MB of spaces after the good text", Padded(good));
        yield return new Mutation("a folder in its place", path =>
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside.txt"), "not the file");
        });
        // Opening a named pipe waits for a writer, and a device has no end: neither may be opened at all.
        yield return new Mutation("a named pipe in its place", path =>
        {
            File.Delete(path);
            NamedPipe.Make(path);
        });
        yield return new Mutation("a link to an endless device", path =>
        {
            File.Delete(path);
            File.CreateSymbolicLink(path, "/dev/zero");
        });
        // Held open exclusively: reading it fails as it does for a file another program locks or the user may not read.
        yield return new Mutation("unreadable", _ => { }, path => new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
    }

    /// <summary>A byte-order mark before the good text: not a fault, the file reads as without it.</summary>
    public static Mutation ByteOrderMark(byte[] good) => Bytes("byte-order mark", [.. Encoding.UTF8.Preamble, .. good]);

    /// <summary>The first value of <paramref name="member"/> replaced by <paramref name="json"/>.</summary>
    public static Mutation Member(string member, string json, string? name = null) => new(name ?? $"{member} = {json}", path =>
    {
        var text = File.ReadAllText(path);
        var pattern = new Regex("(\"" + Regex.Escape(member) + "\"\\s*:\\s*)(\"[^\"]*\"|\\[[^\\]]*\\]|[^,}\\]\\s]+)");
        Assert.True(pattern.IsMatch(text), $"the good file has no member {member}");
        File.WriteAllText(path, pattern.Replace(text, m => m.Groups[1].Value + json, 1));
    });

    public static Mutation Bytes(string name, byte[] bytes) => new(name, path =>
    {
        File.WriteAllBytes(path, bytes);
    });

    private static int IndexAfter(byte[] good, byte b) => Array.IndexOf(good, b) + 1;

    private static byte[] Insert(byte[] good, int at, string text) => Insert(good, at, Encoding.UTF8.GetBytes(text));

    private static byte[] Insert(byte[] good, int at, byte[] inserted) => [.. good[..at], .. inserted, .. good[at..]];

    private static byte[] Padded(byte[] good)
    {
        var bytes = new byte[good.Length + OversizedBytes];
        good.CopyTo(bytes, 0);
        bytes.AsSpan(good.Length).Fill((byte)' ');
        return bytes;
    }
}
