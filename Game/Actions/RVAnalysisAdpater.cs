using Vantle;

namespace Game.Actions;

/// <summary>Sends the game's events to the analytics plugin of the platform SDK.</summary>
public sealed class RVAnalysisAdpater : IAnalysisAdapter
{
    public void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
        VTPluginSDKMgr.VTAnalysisPlugin?.CustomEvent(eventID, parameters);
}
