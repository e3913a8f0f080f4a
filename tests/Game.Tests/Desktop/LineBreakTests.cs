/*
 * Checks LineBreaks.CanBreakBetween on pairs of neighbouring characters.
 */
using Engine.Raylib;

namespace Game.Tests.Desktop;

public sealed class LineBreakTests
{
    /// <summary>
    /// The order within a pair counts: 「 may open a line after 。 but may not end one before 鍵.
    /// Korean syllables hold together, as 살 and 펴 do.
    /// </summary>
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
}
