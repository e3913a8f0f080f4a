namespace Engine.UI;

/// <summary>
/// Where a wrapped line may end. After a space, as in English; and between two characters where either is a
/// Chinese or Japanese one, which are written without spaces, except that a line never starts with closing
/// punctuation, a small kana or the prolonged-sound mark, and never ends with an opening bracket, as Chinese
/// and Japanese typesetting require. Korean is written with spaces between words, so it breaks at spaces
/// like English. A word longer than the line still breaks where it must: the painter cuts it at the box.
/// A paragraph of Chinese or Japanese does not end on a line of one character and its closing marks: the
/// line before gives up its last break's worth of text to it.
/// </summary>
public static class LineBreaks
{
    private const string NoLineStart = "、。，．！？：；）」』】〕〉》〗〙｝〟ー・ゝゞヽヾ々ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ!),.:;?]}";
    private const string NoLineEnd = "（「『【〔〈《〖〘｛〝([{";

    /// <summary>Whether a line may end between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (before == ' ')
        {
            return true;
        }

        return (IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after)) && !NoLineStart.Contains(after, StringComparison.Ordinal) && !NoLineEnd.Contains(before, StringComparison.Ordinal);
    }

    /// <summary>
    /// Rebalances each paragraph of <paramref name="lines"/> (start, length, width, as broken from
    /// <paramref name="text"/>) whose last line is an orphan: one character written without spaces and its
    /// closing marks. The line before ends at its previous break instead, when the longer last line still fits
    /// <paramref name="maxWidth"/>; <paramref name="measure"/> gives the width of a range (start, end).
    /// </summary>
    public static void AvoidOrphans(string text, List<(int Start, int Length, float Width)> lines, Func<int, int, float> measure, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(measure);
        for (int i = 1; i < lines.Count; i++)
        {
            if (!EndsOnOrphan(text, lines, i))
            {
                continue;
            }

            (int start, int length, _) = lines[i];
            int previousStart = lines[i - 1].Start;

            // The latest break of the line before that leaves it at least one character.
            for (int cut = start - 1; cut > previousStart; cut--)
            {
                if (!CanBreakBetween(text[cut - 1], text[cut]))
                {
                    continue;
                }

                float grown = measure(cut, start + length);
                if (grown <= maxWidth)
                {
                    lines[i - 1] = (previousStart, cut - previousStart, measure(previousStart, cut));
                    lines[i] = (cut, start + length - cut, grown);
                }

                break;
            }
        }
    }

    /// <summary>Whether any paragraph of <paramref name="lines"/> ends on an orphan, so a painter rebalances only then.</summary>
    public static bool HasOrphan(string text, List<(int Start, int Length, float Width)> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        for (int i = 1; i < lines.Count; i++)
        {
            if (EndsOnOrphan(text, lines, i))
            {
                return true;
            }
        }

        return false;
    }

    // The line ends its paragraph, follows a line it was wrapped from, and is an orphan.
    private static bool EndsOnOrphan(string text, List<(int Start, int Length, float Width)> lines, int i)
    {
        (int start, int length, _) = lines[i];
        bool endsParagraph = i == lines.Count - 1 || lines[i + 1].Start > start + length;
        bool wrapped = lines[i - 1].Start + lines[i - 1].Length == start;
        return endsParagraph && wrapped && IsOrphan(text.AsSpan(start, length));
    }

    private static bool IsOrphan(ReadOnlySpan<char> line)
    {
        int characters = 0;
        foreach (char c in line)
        {
            if (NoLineStart.Contains(c, StringComparison.Ordinal) || c == ' ')
            {
                continue;
            }

            if (!IsWrittenWithoutSpaces(c) || ++characters > 1)
            {
                return false;
            }
        }

        return characters == 1;
    }

    // Ideographs, kana, CJK punctuation and full-width forms; not Hangul.
    private static bool IsWrittenWithoutSpaces(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';
}
