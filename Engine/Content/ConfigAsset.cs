namespace Engine.Content;

/// <summary>
/// Base of configuration assets: a JSON file whose "type" names a registered class and whose other keys
/// set that class's fields. One instance per resource path is shared by every caller.
/// </summary>
public abstract class ConfigAsset
{
    /// <summary>The resource path the asset was loaded from; empty for an asset made in code.</summary>
    public string ResourcePath { get; internal set; } = "";
}
