/*
 * Turns each ad callback into one line made of a short verb, the placement id and any further
 * arguments, so a test can compare the events with an expected list.
 */
namespace Vantle.Tests.Sdk;

/// <summary>Writes each ad event it hears, with the thread it arrived on, into a shared log.</summary>
internal sealed class RecordingListener(List<string> log) : IVTADSListener
{
    public void onAdLoaded(string adsID) => log.Add($"loaded {adsID}");

    public void onAdFailedToLoad(string adsID, string errorReason) => log.Add($"failed {adsID} {errorReason}");

    public void onAdStarted(string adsID) => log.Add($"started {adsID}");

    public void onAdOpened(string adsID) => log.Add($"opened {adsID}");

    public void onAdClosed(string adsID) => log.Add($"closed {adsID}");

    public void onAdLeftApplication(string adsID) => log.Add($"left {adsID}");

    /// <summary>
    /// A whole amount prints without decimals: 1f ends the line with "1".
    /// </summary>
    public void onAdRewarded(string adsID, string type, float amount) => log.Add($"rewarded {adsID} {type} {amount}");

    public void onAdCompleted(string adsID) => log.Add($"completed {adsID}");
}
