namespace Vantle;

/// <summary>
/// Receives the SDK's ad events. The SDK calls it on a thread of its own, so a receiver moves any work
/// that touches the game to the main thread itself.
/// </summary>
public interface IVTADSListener
{
    void onAdLoaded(string adsID);

    void onAdFailedToLoad(string adsID, string errorReason);

    void onAdStarted(string adsID);

    void onAdOpened(string adsID);

    void onAdClosed(string adsID);

    void onAdLeftApplication(string adsID);

    /// <summary>A rewarded video ended; <paramref name="type"/> is "complete" when it was watched to its end.</summary>
    void onAdRewarded(string adsID, string type, float amount);

    void onAdCompleted(string adsID);
}
