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
}
