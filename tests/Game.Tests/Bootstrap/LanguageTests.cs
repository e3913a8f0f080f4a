/*
 * Pins how a culture name becomes a game language: the script outranks the region, so "zh-Hans-HK"
 * gives "zh-cn" while "zh-HK" gives "zh-hk", and unlisted or empty names give "en".
 */
using Game.Bootstrap;

namespace Game.Tests.Bootstrap;

public sealed class LanguageTests
{
    [Theory]
    [InlineData("zh-TW", "zh-hk")]
    [InlineData("zh-HK", "zh-hk")]
    [InlineData("zh-Hant", "zh-hk")]
    [InlineData("zh-Hans-HK", "zh-cn")]
    [InlineData("zh-CN", "zh-cn")]
    [InlineData("zh", "zh-cn")]
    [InlineData("ja-JP", "jp")]
    [InlineData("jp", "jp")]
    [InlineData("ko-KR", "ko")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void The_device_language_becomes_one_of_the_games_five_codes(string culture, string code) =>
        Assert.Equal(code, RVHelpUtils.ToLanguageCode(culture));
}
