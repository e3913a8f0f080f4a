namespace Vantle.Tests;

/// <summary>
/// The tests that use the framework's services or an engine runtime in the test process itself, rather than in
/// an isolated copy, run one at a time: the services are process-wide singletons (<c>VTSchedule.SP</c>,
/// <c>VTExecuteMgr.SP</c>, <c>VTSaveData.SP</c> and <c>VTApplicationInfo</c>'s folders), as are the current
/// engine runtime and the log's sinks. The other tests, isolated or touching none of these, run beside them.
/// </summary>
[CollectionDefinition(Name)]
public static class SharedFrameworkState
{
    public const string Name = "The framework's services, the current engine runtime and the log";
}
