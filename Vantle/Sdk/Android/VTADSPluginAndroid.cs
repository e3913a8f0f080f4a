/*
 * Forwards each ads request to the Java wrapper by method name, with the placement id as first
 * argument. The one-argument commands share a helper that holds the null check; the two questions
 * and the position update test the wrapper themselves.
 */
namespace Vantle;

/// <summary>Ads through the Java wrapper the SDK returned; without one every call does nothing and every question answers false.</summary>
public sealed class VTADSPluginAndroid(IVTJavaBridge bridge, VTJavaObject? wrapper) : VTADSPlugin
{
    private readonly VTJavaObject? m_VTADSWarpper = wrapper;

    public override void Create(string name) => call("Create", name);

    public override void LoadAds(string name) => call("LoadAds", name);

    public override void ShowAds(string name) => call("ShowAds", name);

    public override void HideAds(string name) => call("HideAds", name);

    /// <summary>
    /// The bridge returns an untyped object, so only a boxed true counts; null or a value of
    /// another type reads as false.
    /// </summary>
    public override bool AdsIsReady(string name) => m_VTADSWarpper is not null && bridge.Call(m_VTADSWarpper, "AdsIsReady", name) is true;

    public override void ForceUpdatePosition(string name, int x, int y)
    {
        if (m_VTADSWarpper is not null)
        {
            bridge.Call(m_VTADSWarpper, "ForceUpdatePosition", name, x, y);
        }
    }

    public override void Destory(string name) => call("Destory", name);

    public override bool IsPermission(string name) => m_VTADSWarpper is not null && bridge.Call(m_VTADSWarpper, "IsPermission", name) is true;

    /// <summary>
    /// The method text is looked up on the Java side, so a spelling such as "Destory" must match
    /// the name there.
    /// </summary>
    private void call(string method, string name)
    {
        if (m_VTADSWarpper is not null)
        {
            bridge.Call(m_VTADSWarpper, method, name);
        }
    }
}
