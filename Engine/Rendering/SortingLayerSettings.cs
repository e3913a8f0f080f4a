using Engine.Content;

namespace Engine.Rendering;

/// <summary>
/// The project's sorting layers, drawn in list order: everything on a layer draws above every layer before
/// it. A layer's value is its place in the list, so "Default" is always first with value 0. The project sets
/// them in content/Settings/SortingLayers.json:
/// <code>{ "type": "SortingLayerSettings", "layers": ["Default", "Background", "VTUILayer"] }</code>
/// Without that file the layers are "Default" and "VTUILayer".
/// </summary>
public sealed class SortingLayerSettings : ConfigAsset
{
    public const string DefaultLayer = "Default";

    public const string SettingsPath = "Settings/SortingLayers";

    public List<string> Layers { get; set; } = [DefaultLayer, "VTUILayer"];

    /// <summary>The layer's value, or -1 when the project has no layer of that name.</summary>
    public int IndexOf(string layerName)
    {
        for (int i = 0; i < Layers.Count; i++)
        {
            if (string.Equals(Layers[i], layerName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    public bool Contains(string layerName) => IndexOf(layerName) >= 0;

    /// <summary>The layer a renderer draws on; a name the project does not know draws on "Default".</summary>
    internal int DrawIndexOf(string? layerName) => layerName is null ? 0 : Math.Max(0, IndexOf(layerName));

    /// <summary>Reads the project's layers from content, keeping the built-in ones when the file is absent or wrong.</summary>
    internal static SortingLayerSettings Load(ContentLibrary content)
    {
        var report = new ContentReport();
        var loaded = content.Exists(SettingsPath, typeof(SortingLayerSettings))
            ? (SortingLayerSettings?)content.Load(typeof(SortingLayerSettings), SettingsPath, report)
            : null;
        report.LogAll();
        if (loaded is null)
        {
            return new SortingLayerSettings();
        }

        if (loaded.Layers.Count == 0 || loaded.Layers[0] != DefaultLayer || loaded.Layers.Distinct(StringComparer.Ordinal).Count() != loaded.Layers.Count)
        {
            Diagnostics.Log.Error($"content/{SettingsPath}.json: \"layers\" must start with \"{DefaultLayer}\" and name each layer once; the built-in layers are used instead.");
            return new SortingLayerSettings();
        }

        return loaded;
    }
}
