using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;
using Vantle;

namespace Game.Ads;

/// <summary>
/// Turns the SDK's channel name into the channel's platform object and its table of scene tweaks, and
/// applies a tweak to each marked scene object as it is created.
/// </summary>
public sealed class ChannelManager : VTSingleton<ChannelManager>
{
    public const string DefaultRow = "default";

    /// <summary>The platform classes a channel row may name, by full name.</summary>
    private static readonly Dictionary<string, Func<ChannelPlatform>> s_platforms = new(StringComparer.Ordinal)
    {
        [typeof(DefualtPlatform).FullName!] = static () => new DefualtPlatform(),
        [typeof(Oppo).FullName!] = static () => new Oppo(),
    };

    /// <summary>The channel of the running build; none without a platform SDK.</summary>
    public static string ChannelName => VTPluginSDKMgr.IsInit ? VTPluginSDKMgr.ChannelName : "";

    private ChannelPlatform? m_platform;

    public static ChannelPlatform? Platform => SP.m_platform;

    /// <summary>
    /// Loads the platform table at <paramref name="platformPath"/> and the tweak table of the channel's row
    /// (or of "default"), and makes the row's platform. The tables load once: a later call only makes a new platform.
    /// </summary>
    public void Init(string platformPath)
    {
        // The tables load once; a later call would only log that, so it goes straight to the platform.
        ContentLibrary content = EngineRuntime.Current.Content;
        bool loaded = ChannerlPlatformVoCfgMgr.SP.ItemTable.Count > 0;
        if (!loaded)
        {
            ChannerlPlatformVoCfgMgr.SP.Init(content.Load<TextResource>(platformPath));
        }

        if ((ChannerlPlatformVoCfgMgr.SP.GetConfig(ChannelName) ?? ChannerlPlatformVoCfgMgr.SP.GetConfig(DefaultRow)) is not { } row)
        {
            Log.Error($"The channel table \"{platformPath}\" has no row \"{ChannelName}\" and no row \"{DefaultRow}\"; the game runs without a channel platform.");
            m_platform = null;
            return;
        }

        if (!loaded)
        {
            ChannelInfoVoCfgMgr.SP.Init(content.Load<TextResource>(row.ChannelCfgPath));
        }

        m_platform = s_platforms.TryGetValue(row.ClassName, out Func<ChannelPlatform>? create) ? create() : null;
        if (m_platform is null)
        {
            Log.Error($"The channel row \"{row.Name}\" of \"{platformPath}\" names the platform class \"{row.ClassName}\", which the game does not have.");
        }
    }

    /// <summary>Applies the tweak of row <paramref name="id"/> to <paramref name="data"/>.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Reached through SP, as the markers find every manager.")]
    public void LinkCreated(int id, SceneObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (ChannelInfoVoCfgMgr.SP.GetConfig(id) is not { Info: { Length: > 0 } info } row)
        {
            return;
        }

        switch (row.Type)
        {
            case ChannelInfoVo.createTemplate:
                createTemplate(info, data);
                break;
            case ChannelInfoVo.createScripts:
                createScripts(info, row.Others, data);
                break;
            default:
                break;
        }
    }

    private static void createTemplate(string path, SceneObject data)
    {
        if (EngineRuntime.Current.Content.Load<ObjectTemplate>(path) is not { } template)
        {
            Log.Error($"The channel template \"{path}\" does not exist; '{data.Path}' stays as it is.");
            return;
        }

        template.Instantiate(data.Parent);
        data.Destroy();
    }

    private static void createScripts(string name, Dictionary<string, string>? others, SceneObject data)
    {
        if (!ContentTypes.TryGet(name, out ContentType type) || type.Create() is not Component component)
        {
            Log.Error($"The channel table names the component \"{name}\", which is not a registered component; '{data.Path}' stays as it is.");
            return;
        }

        data.AddComponent(component);
        (component as IChannelLink)?.ChannelLink(others);
    }
}
