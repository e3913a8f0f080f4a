namespace Game.Actions;

/// <summary>Where <see cref="RVAnalysis"/> sends events.</summary>
public interface IAnalysisAdapter
{
    void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters);
}
