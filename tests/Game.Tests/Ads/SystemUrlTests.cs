/*
 * Checks which addresses SystemUrl.Open passes on, by swapping its static Opener for a list so
 * that no real handler starts, and putting it back even if Open throws.
 */
using Game.Ads;

namespace Game.Tests.Ads;

public sealed class SystemUrlTests
{
    [Theory]
    [InlineData("https://store.example/escape", true)]
    [InlineData("http://store.example/escape?ref=game", true)]
    [InlineData("HTTPS://store.example/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--version", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("store.example/escape", false)]
    [InlineData("market://details?id=com.vantle.escape", false)]
    public void Only_an_absolute_http_or_https_address_reaches_the_system_handler(string url, bool opened)
    {
        var handed = new List<string>();
        Action<string> before = SystemUrl.Opener;
        SystemUrl.Opener = handed.Add;
        try
        {
            SystemUrl.Open(url);
        }
        finally
        {
            SystemUrl.Opener = before;
        }

        // An accepted address must arrive once and unchanged, so the row with the upper-case
        // scheme keeps its capitals; a refused one must leave the list empty.
        Assert.Equal(opened ? [url] : [], handed);
    }
}
