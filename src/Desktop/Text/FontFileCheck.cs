using System.Buffers.Binary;

namespace Desktop.Text;

/// <summary>
/// A first look at a font file, so that a file of another kind never reaches the glyph rasteriser,
/// which trusts the offsets it reads and would run past the end of the data.
/// </summary>
internal static class FontFileCheck
{
    private const uint TrueType = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenType = 0x4F54544F;      // "OTTO"
    private const uint Collection = 0x74746366;    // "ttcf"

    /// <summary>Null when the data starts like one TrueType or OpenType font whose table directory fits, else why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "too short to be a font";
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == Collection) return "a font collection, which cannot be loaded; name one .ttf or .otf file";
        if (tag is not (TrueType or AppleTrueType or OpenType)) return "not a TrueType or OpenType font";
        var tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        return 12L + 16L * tables > data.Length ? "cut short: its table directory runs past the end of the file" : null;
    }
}
