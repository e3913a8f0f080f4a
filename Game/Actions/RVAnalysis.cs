namespace Game.Actions;

/// <summary>The game's one line to analytics; events sent before the SDK start-up installs an adapter are dropped.</summary>
public static class RVAnalysis
{
    /// <summary>The event of a passed level: this text followed by the level's id.</summary>
    public const string LevelPassEvent = "解锁关卡 ";

    private static IAnalysisAdapter? m_AnalysisAdapter;

    public static void Init(IAnalysisAdapter adapter)
    {
        ArgumentNullException.ThrowIfNull(adapter);
        m_AnalysisAdapter = adapter;
    }

    public static void CustomEvent(string eventID, IReadOnlyDictionary<string, object?>? parameters) =>
        m_AnalysisAdapter?.CustomEvent(eventID, parameters);
}
