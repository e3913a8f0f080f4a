namespace Vantle;

/// <summary>The outcome of asking for a full-screen ad.</summary>
public enum VTAdsCode
{
    /// <summary>Nothing was shown and nothing will be reported: no adapter, or a kind of ad that does not report.</summary>
    None = 0,

    /// <summary>No ad unit is registered under the placement id.</summary>
    Null = 1,

    NoPermission = 2,

    /// <summary>No ad is loaded for the placement.</summary>
    NoReady = 3,

    /// <summary>The ad is being shown.</summary>
    OK = 4,

    /// <summary>The SDK adapter is not initialised.</summary>
    Error = 5,
}
