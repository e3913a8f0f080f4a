using Engine.Content;

namespace Game.Desktop;

/// <summary>The desktop build's settings, at resource path "DesktopSettings".</summary>
public sealed class DesktopSettings : ConfigAsset
{
    public const string ResourcePathName = "DesktopSettings";

    /// <summary>Names the game to the platform: the folder of its data and the key of its save file.</summary>
    public string ApplicationIdentifier = "";

    /// <summary>The scene the game opens with.</summary>
    public string FirstScene = "";

    /// <summary>The key that deciphers the SDK's configuration resources.</summary>
    public string SdkKey = "";

    /// <summary>The distribution channel the desktop build reports.</summary>
    public string ChannelName = "Others";

    /// <summary>
    /// Whether the stand-in ads are shown. They exist to exercise the SDK's ad path, not for players, so a
    /// player's game shows none unless asked.
    /// </summary>
    public bool Ads;
}
