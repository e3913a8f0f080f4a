namespace Vantle;

/// <summary>The one way to the platform SDK: every call goes to the platform given to <see cref="Init"/>.</summary>
public static class VTPluginSDKMgr
{
    private static VTSystem? m_System;
    private static IVTADSListener? m_ADSListener;

    /// <summary>The receiver of ad events; the SDK's listener reads it at each event.</summary>
    public static IVTADSListener? ADSListener
    {
        get => Volatile.Read(ref m_ADSListener);
        set => Volatile.Write(ref m_ADSListener, value);
    }

    /// <summary>Whether a platform is installed.</summary>
    public static bool IsInit => m_System is not null;

    public static string ChannelName => System.ChannelName;

    public static VTADSPlugin? VTADSPlugin => System.VTADSPlugin;

    public static VTAnalysisPlugin? VTAnalysisPlugin => System.VTAnalysisPlugin;

    public static VTOtherSDKPlugin? VTOtherSDKPlugin => System.VTOtherSDKPlugin;

    private static VTSystem System =>
        m_System ?? throw new InvalidOperationException("Install the platform with VTPluginSDKMgr.Init before using the SDK.");

    public static void Init(VTSystem? system) => m_System = system ?? throw new ArgumentNullException(nameof(system), "System is Null");

    public static void InitADS(string adsCfg, float scaleFactor) => System.InitADS(adsCfg, scaleFactor);

    public static void InitAnalysis(string analysisCfg) => System.InitAnalysis(analysisCfg);

    public static void InitOtherSDK(string otherSDKCfg) => System.InitOtherSDK(otherSDKCfg);

    public static void ExiteGame() => System.ExiteGame();

    public static void SetAppPauseOnBackground(bool pause) => System.SetAppPauseOnBackground(pause);
}
