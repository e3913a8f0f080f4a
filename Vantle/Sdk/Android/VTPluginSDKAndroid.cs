/*
 * Connects the game to the Java SDK class, whose reference is found once in the constructor and
 * used by every static call. Each area's plugin property stays null until its Init method has run,
 * so callers must start an area before asking for its plugin.
 */
namespace Vantle;

/// <summary>The phone's platform: every area is started by a static call of the Java SDK class, which hands back the area's wrapper object.</summary>
public sealed class VTPluginSDKAndroid : VTSystem
{
    private readonly IVTJavaBridge m_bridge;
    private readonly VTJavaClass m_VTPluginSDKJavaClass;
    private VTADSListener? m_VTADSListener;
    private VTADSPluginAndroid? m_VTADSPlugin;
    private VTAnalysisPluginAndroid? m_VTAnalysisPlugin;
    private VTOtherSDKPluginAndroid? m_VTOtherSDKPlugin;

    public VTPluginSDKAndroid(IVTJavaBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        m_bridge = bridge;
        m_VTPluginSDKJavaClass = bridge.FindClass(Utils.VTPluginSDKClassName);
    }

    public override string ChannelName => m_bridge.CallStatic(m_VTPluginSDKJavaClass, "GetChannelName") as string ?? "";

    public override VTADSPlugin? VTADSPlugin => m_VTADSPlugin;

    public override VTAnalysisPlugin? VTAnalysisPlugin => m_VTAnalysisPlugin;

    public override VTOtherSDKPlugin? VTOtherSDKPlugin => m_VTOtherSDKPlugin;

    public override void InitADS(string adsCfg, float scaleFactor)
    {
        // The listener must exist before InitAds because it is passed as an argument. It holds no
        // receiver itself, and drops events while VTPluginSDKMgr.ADSListener is null.
        m_VTADSListener = new VTADSListener();
        object? wrapper = m_bridge.CallStatic(m_VTPluginSDKJavaClass, "InitAds", adsCfg, scaleFactor, m_VTADSListener);
        // A result that is not a Java object becomes a null wrapper, so the property is then
        // non-null but its plugin does nothing.
        m_VTADSPlugin = new VTADSPluginAndroid(m_bridge, wrapper as VTJavaObject);
    }

    /// <summary>
    /// Running this again replaces the plugin; code that kept the earlier one goes on using the old
    /// wrapper.
    /// </summary>
    public override void InitAnalysis(string analysisCfg) =>
        m_VTAnalysisPlugin = new VTAnalysisPluginAndroid(m_bridge, m_bridge.CallStatic(m_VTPluginSDKJavaClass, "InitAnalysis", analysisCfg) as VTJavaObject);

    public override void InitOtherSDK(string otherSDKCfg) =>
        m_VTOtherSDKPlugin = new VTOtherSDKPluginAndroid(m_bridge, m_bridge.CallStatic(m_VTPluginSDKJavaClass, "InitOtherSDK", otherSDKCfg) as VTJavaObject);

    public override void ExiteGame() => m_bridge.CallStatic(m_VTPluginSDKJavaClass, "ExiteGame");
}
