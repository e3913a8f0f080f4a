/*
 * Stands in for an ads SDK: the platform and its nested plugin append one text line per logged
 * call to the same list, so a test can check the calls and their order across both. Whether a
 * placement is ready is decided by a set that the test fills itself; loading or showing does not
 * change it.
 */
namespace Vantle.Tests.Sdk;

/// <summary>A platform whose ads plugin writes each call into a shared log and answers "ready" for the placements in <see cref="Ready"/>.</summary>
internal sealed class RecordingAdsPlatform(List<string> log) : VTSystem
{
    /// <summary>
    /// Shares the platform's list, so lines such as "pause True" and "load banner" stand in the
    /// order of the calls.
    /// </summary>
    private readonly Plugin m_ads = new(log);

    /// <summary>
    /// The plugin's own set, not a copy, so a name added here makes its next AdsIsReady return
    /// true.
    /// </summary>
    public HashSet<string> Ready => m_ads.Ready;

    public override string ChannelName => "test";

    public override VTADSPlugin? VTADSPlugin => m_ads;

    public override VTAnalysisPlugin? VTAnalysisPlugin => null;

    public override VTOtherSDKPlugin? VTOtherSDKPlugin => null;

    public override void InitADS(string adsCfg, float scaleFactor) => log.Add($"init ads {adsCfg}");

    public override void InitAnalysis(string analysisCfg)
    {
    }

    public override void InitOtherSDK(string otherSDKCfg)
    {
    }

    public override void SetAppPauseOnBackground(bool pause) => log.Add($"pause {pause}");

    private sealed class Plugin(List<string> log) : VTADSPlugin
    {
        public HashSet<string> Ready { get; } = [];

        public override void Create(string name) => log.Add($"create {name}");

        public override void LoadAds(string name) => log.Add($"load {name}");

        public override void ShowAds(string name) => log.Add($"show {name}");

        public override void HideAds(string name) => log.Add($"hide {name}");

        public override bool AdsIsReady(string name) => Ready.Contains(name);

        public override void ForceUpdatePosition(string name, int x, int y) => log.Add($"move {name} {x} {y}");

        public override void Destory(string name) => log.Add($"destroy {name}");

        public override bool IsPermission(string name) => true;
    }
}
