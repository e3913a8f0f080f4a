using Game.Desktop.Platform;

namespace Game.Desktop.Tests;

[Collection(SharedDesktopState.Name)]
public sealed class StandInAdsConfigTests
{
    [Theory]
    [InlineData("""{ "LoadSeconds": 1, "InterstitialCloseSeconds": 2, "RewardSeconds": 7 }""", 1, 2, 7)]
    [InlineData("""{ "RewardSeconds": 9 }""", 0.3, 3, 9)]
    [InlineData("""{ "LoadSeconds": "soon", "InterstitialCloseSeconds": -1, "RewardSeconds": 601 }""", 0.3, 3, 5)]
    [InlineData("""[ 1, 2, 3 ]""", 0.3, 3, 5)]
    [InlineData("not json", 0.3, 3, 5)]
    public void The_ads_configuration_is_read_by_kind_and_a_wrong_value_keeps_its_default(string text, double load, double close, double reward) =>
        Assert.Equal(new StandInAdsConfig(load, close, reward), StandInAdsConfig.Read(text));
}
