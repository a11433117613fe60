using System.Text.Encodings.Web;

namespace Engine;

/// <summary>
/// Escapes only what JSON requires (the quote, the backslash and control characters below U+0020), so that a
/// text is written back no larger than it was read. The framework's encoders also escape DEL, the C1 controls and
/// every character beyond the basic plane, up to six times their size: a save read within the size limit could be
/// written back far above it.
/// </summary>
public sealed unsafe class MinimalJsonEncoder : JavaScriptEncoder
{
    public static readonly MinimalJsonEncoder Instance = new();

    private MinimalJsonEncoder() { }

    public override int MaxOutputCharactersPerInputCharacter => 6; // \uXXXX

    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < 0x20 or '"' or '\\';

    public override int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var i = 0; i < textLength; i++)
        {
            var c = text[i];
            if (c is < (char)0x20 or '"' or '\\') return i;
            if (!char.IsSurrogate(c)) continue;
            // A lone surrogate cannot be written as UTF-8: the base encoder puts the replacement character there.
            if (char.IsHighSurrogate(c) && i + 1 < textLength && char.IsLowSurrogate(text[i + 1])) i++;
            else return i;
        }
        return -1;
    }

    public override bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        if (!WillEncode(unicodeScalar))
        {
            var chars = new Span<char>(buffer, bufferLength);
            if (new System.Text.Rune(unicodeScalar).TryEncodeToUtf16(chars, out numberOfCharactersWritten)) return true;
            numberOfCharactersWritten = 0;
            return false;
        }
        var shortForm = unicodeScalar switch
        {
            '"' => '"', '\\' => '\\', '\n' => 'n', '\r' => 'r', '\t' => 't', '\b' => 'b', '\f' => 'f', _ => '\0',
        };
        var needed = shortForm == '\0' ? 6 : 2;
        numberOfCharactersWritten = 0;
        if (bufferLength < needed) return false;
        buffer[0] = '\\';
        if (shortForm != '\0') buffer[1] = shortForm;
        else
        {
            buffer[1] = 'u';
            const string hex = "0123456789abcdef";
            for (var i = 0; i < 4; i++) buffer[2 + i] = hex[(unicodeScalar >> (12 - 4 * i)) & 0xF];
        }
        numberOfCharactersWritten = needed;
        return true;
    }
}
