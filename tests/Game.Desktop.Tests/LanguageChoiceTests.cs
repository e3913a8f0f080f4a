
/*
 * Checks the start-up line that LanguageChoice.Describe builds from the --language value and the
 * system's language. The command line wins: zh-TW gives zh-hk although the system says en-US.
 * Without it the system decides, and de-DE, having no texts, falls back to en.
 */
namespace Game.Desktop.Tests;

public sealed class LanguageChoiceTests
{
    [Theory]
    [InlineData(null, "", "Language: en (English): the system names no language (the C or POSIX locale); --language CODE picks one.")]
    [InlineData(null, "de-DE", "Language: en (English), from the system's language de-DE, which the game has no texts in.")]
    [InlineData(null, "en_GB", "Language: en (English), from the system's language en_GB.")]
    [InlineData(null, "ja-JP", "Language: jp (Japanese), from the system's language ja-JP.")]
    [InlineData("zh-TW", "en-US", "Language: zh-hk (Traditional Chinese), from --language zh-TW.")]
    [InlineData("zh-cn", "", "Language: zh-cn (Simplified Chinese), from --language zh-cn.")]
    public void The_start_up_line_names_the_language_chosen_and_where_it_came_from(string? commandLine, string system, string line) =>
        Assert.Equal(line, LanguageChoice.Describe(commandLine, system));
}
