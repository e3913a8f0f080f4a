/*
 * Plays the platform SDK for tests by turning each request into a line of the caller's log. The
 * three plugin properties are null until the matching Init method has run, so a test can tell an
 * area that was never started from one that was. The nested plugins write to the same list, which
 * keeps the order across areas.
 */
using Vantle;

namespace Game.Tests.Ads;

/// <summary>A platform SDK that writes what the game asks of it into a shared log; the ads plugin loads nothing by itself.</summary>
internal sealed class RecordingPlatform(List<string> log) : VTSystem
{
    private VTADSPlugin? m_ads;
    private VTAnalysisPlugin? m_analysis;
    private VTOtherSDKPlugin? m_other;

    /// <summary>
    /// Ad names that count as loaded. The ads plugin holds this same set, so a test may add or
    /// clear names after start-up and the next AdsIsReady answers accordingly.
    /// </summary>
    public HashSet<string> Ready { get; } = [];

    public string Channel { get; set; } = "oppo";

    public override string ChannelName => Channel;

    public override VTADSPlugin? VTADSPlugin => m_ads;

    public override VTAnalysisPlugin? VTAnalysisPlugin => m_analysis;

    public override VTOtherSDKPlugin? VTOtherSDKPlugin => m_other;

    public override void InitADS(string adsCfg, float scaleFactor)
    {
        log.Add($"init ads {adsCfg}");
        m_ads = new Ads(log, Ready);
    }

    public override void InitAnalysis(string analysisCfg)
    {
        log.Add($"init analysis {analysisCfg}");
        m_analysis = new Analysis(log);
    }

    public override void InitOtherSDK(string otherSDKCfg)
    {
        log.Add($"init other {otherSDKCfg}");
        m_other = new Other(log);
    }

    public override void ExiteGame() => log.Add("exit prompt");

    private sealed class Ads(List<string> log, HashSet<string> ready) : VTADSPlugin
    {
        public override void Create(string name) => log.Add($"create {name}");

        public override void LoadAds(string name) => log.Add($"load {name}");

        public override void ShowAds(string name) => log.Add($"show {name}");

        public override void HideAds(string name) => log.Add($"hide {name}");

        /// <summary>
        /// Answers without logging, so readiness checks leave no trace between the expected lines.
        /// </summary>
        public override bool AdsIsReady(string name) => ready.Contains(name);

        public override void ForceUpdatePosition(string name, int x, int y) => log.Add($"move {name}");

        public override void Destory(string name) => log.Add($"destroy {name}");

        public override bool IsPermission(string name) => true;
    }

    private sealed class Analysis(List<string> log) : VTAnalysisPlugin
    {
        /// <summary>
        /// Logs the number of parameters, or "null" when there are none: the event "解锁关卡 1" without
        /// parameters becomes "event 解锁关卡 1 null".
        /// </summary>
        public override void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
            log.Add($"event {eventID} {(parameters is null ? "null" : parameters.Count)}");
    }

    private sealed class Other(List<string> log) : VTOtherSDKPlugin
    {
        public override void CustomMethod(string sdkName, string methodName) => log.Add($"call {sdkName}.{methodName}");
    }
}
