namespace Vantle;

/// <summary>The SDK's analytics.</summary>
public abstract class VTAnalysisPlugin
{
    /// <summary>Sends one event; each parameter value is a string or a number, or the map is none.</summary>
    public abstract void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters);
}
