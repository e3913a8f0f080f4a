namespace Vantle;

/// <summary>Store-specific calls through the Java wrapper; without one they do nothing, as ads and analytics do.</summary>
public sealed class VTOtherSDKPluginAndroid(IVTJavaBridge bridge, VTJavaObject? wrapper) : VTOtherSDKPlugin
{
    private readonly VTJavaObject? m_VTOtherSDKWrapper = wrapper;

    public override void CustomMethod(string sdkName, string methodName)
    {
        if (m_VTOtherSDKWrapper is not null)
        {
            bridge.Call(m_VTOtherSDKWrapper, "CustomMethod", sdkName, methodName);
        }
    }
}
