using System.Collections;
using System.Text;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Routines;
using Game.Actions;
using Vantle;

namespace Game.Ads;

/// <summary>
/// Starts the platform SDK from its three enciphered configuration resources, one per area; a missing
/// resource leaves its area off. Custom calls and analytics start at once, the ads a tenth of a second
/// later, when the SDK's adapter takes the place of the debug one.
/// </summary>
public static class RVPluginSDKUtil
{
    public const string OtherSDKCfg = "VTOtherSDKCfg";
    public const string AnalyticsCfg = "VTAnalyticsCfg";
    public const string ADSCfg = "VTADSCfg";

    private static byte[] m_Key = [];

    /// <summary>The platform the host supplies before start-up; without one the game runs with no SDK at all.</summary>
    public static VTSystem? Platform { get; set; }

    /// <summary>Whether the game runs on a phone; only other platforms may use the Chinese placements.</summary>
    public static bool IsAndroid { get; set; }

    public static void Init(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        m_Key = Encoding.UTF8.GetBytes(key);
        if (Platform is not { } platform)
        {
            Log.Info("No platform SDK is installed: no ads, analytics or store calls in this run.");
            return;
        }

        VTPluginSDKMgr.Init(platform);
        if (read(OtherSDKCfg) is { } otherSDK)
        {
            VTPluginSDKMgr.InitOtherSDK(otherSDK);
            VTDirector.EscapeButtonMethod += VTPluginSDKMgr.ExiteGame;
        }

        if (read(AnalyticsCfg) is { } analytics)
        {
            VTPluginSDKMgr.InitAnalysis(analytics);
            RVAnalysis.Init(new RVAnalysisAdpater());
        }

        VTDirector.SP.StartRoutine(startAds());
    }

    private static IEnumerator startAds()
    {
        yield return Wait.Seconds(0.1f);
        if (read(ADSCfg) is not { } adsConfig)
        {
            yield break;
        }

        var adapter = new VTAdsToRVAdsAdpater();
        adapter.Init(adsConfig, 1f / VTDirector.SP.UIScale, !IsAndroid);
        RVADSManager.Init(adapter);
    }

    /// <summary>The deciphered text of an area's resource; none when it is missing, or, with an error, when it cannot be deciphered.</summary>
    private static string? read(string resourcePath)
    {
        if (EngineRuntime.Current.Content.Load<TextResource>(resourcePath) is not { } resource)
        {
            return null;
        }

        if (m_Key.Length == 0)
        {
            Log.Error($"The SDK resource \"{resourcePath}\" needs the SDK key of the settings, and none is given; its area stays off.");
            return null;
        }

        string? text = VTEncrypt.DecryptToString(resource.Bytes.ToArray(), m_Key);
        if (text is null)
        {
            Log.Error($"The SDK resource \"{resourcePath}\" does not decipher with the SDK key of the settings; its area stays off.");
        }

        return text;
    }
}
