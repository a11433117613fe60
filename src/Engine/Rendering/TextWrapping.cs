/*
 * Fills lines greedily, paragraph by paragraph: Wrap takes the pieces that Words cuts and starts a
 * new line when the next piece would push the measured width past the limit.
 */
using System.Text;

namespace Engine;

/// <summary>Breaks a text into lines that fit a width in the host's font.</summary>
public static class TextWrapping
{
    public static string Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var result = new StringBuilder(text.Length + 16);
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var line = new StringBuilder();
            foreach (var word in Words(paragraph))
            {
                var candidate = line.Length == 0 ? word : line + word;
                // The trailing space is left out of the width, and a piece alone on its line is
                // not measured, so one wider than maxWidth overflows instead of being split.
                if (line.Length > 0 && measurer.Measure(candidate.TrimEnd(), fontSize).X > maxWidth)
                {
                    result.Append(line.ToString().TrimEnd()).Append('\n');
                    line.Clear();
                    line.Append(word.TrimStart());
                }
                else line.Append(word);
            }
            result.Append(line.ToString().TrimEnd());
        }
        return result.ToString();
    }

    /// <summary>Words with their trailing space; long paths may also break after a '/'.</summary>
    private static IEnumerable<string> Words(string paragraph)
    {
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            if (paragraph[i] is not (' ' or '/')) continue;
            // The separator stays with the piece before it: "a/b c" gives "a/", "b " and "c".
            yield return paragraph[start..(i + 1)];
            start = i + 1;
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }
}
