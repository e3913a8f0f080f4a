namespace Engine.Raylib;

/// <summary>
/// Where a wrapped line may end. After a space, as in English; and between two characters where either is a
/// Chinese or Japanese one, which are written without spaces, except that a line never starts with closing
/// punctuation, a small kana or the prolonged-sound mark, and never ends with an opening bracket, as Chinese
/// and Japanese typesetting require. Korean is written with spaces between words, so it breaks at spaces
/// like English. A word longer than the line still breaks where it must: the painter cuts it at the box.
/// </summary>
internal static class LineBreaks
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

    // Ideographs, kana, CJK punctuation and full-width forms; not Hangul.
    private static bool IsWrittenWithoutSpaces(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFF60';
}
