using System.Globalization;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LineBreakTests
{
    [Theory]
    [InlineData(' ', 'w', true)]
    [InlineData('a', 'b', false)]
    [InlineData('引', 'き', true)]
    [InlineData('う', '。', false)]
    [InlineData('て', '、', false)]
    [InlineData('シ', 'ョ', false)]
    [InlineData('ル', 'ー', false)]
    [InlineData('「', '鍵', false)]
    [InlineData('。', '「', true)]
    [InlineData('门', '！', false)]
    [InlineData('门', 'a', true)]
    [InlineData('살', '펴', false)]
    [InlineData('요', ' ', false)]
    public void Lines_break_after_spaces_and_between_chinese_or_japanese_characters_but_not_before_closing_marks(char before, char after, bool breaks) =>
        Assert.Equal(breaks, LineBreaks.CanBreakBetween(before, after));

    /// <summary>
    /// Lines as a painter broke them, "start:length" each, every character one unit wide; the expected lines after
    /// the orphans are taken care of.
    /// </summary>
    [Theory]
    // One ideograph and a full stop alone at the end: the line before gives one character down.
    [InlineData("一二三四五六七八九十百。", 11f, "0:10 10:2", "0:9 9:3")]
    // Two characters on the last line are no orphan.
    [InlineData("一二三四五六七八九十百千。", 11f, "0:10 10:3", "0:10 10:3")]
    // Each paragraph on its own: the orphan of the first one moves, the second one's line after its new line stays.
    [InlineData("一二三四五。\n六", 4f, "0:4 4:2 7:1", "0:3 3:3 7:1")]
    // Words with spaces between them are not rebalanced.
    [InlineData("aaa bbb c.", 8f, "0:8 8:2", "0:8 8:2")]
    // A longer last line that would not fit leaves the lines as they were.
    [InlineData("一二三。", 2f, "0:2 2:2", "0:2 2:2")]
    public void A_chinese_or_japanese_paragraph_does_not_end_on_one_character_and_its_closing_mark(string text, float maxWidth, string broken, string expected)
    {
        List<(int Start, int Length, float Width)> lines = [.. broken.Split(' ').Select(static line => line.Split(':')).Select(static p => (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture)))];

        LineBreaks.AvoidOrphans(text, lines, static (from, to) => to - from, maxWidth);

        Assert.Equal(expected, string.Join(' ', lines.Select(static l => $"{l.Start}:{l.Length}")));
        Assert.All(lines, static l => Assert.Equal(l.Length, l.Width));
    }
}
