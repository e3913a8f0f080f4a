namespace Game.Desktop.Tests;

/// <summary>
/// The tests that read or write the log in the test process itself, or set the framework's data folder and its
/// save service there (<c>VTApplicationInfo.PersistentDataPath</c>, <c>VTSaveData.SP</c>), run one at a time:
/// the log's sinks and those services are one for the whole process, so an error one test logs would land in
/// another's capture. The rest (isolated copies of the game, the game's own processes) run beside them.
/// </summary>
[CollectionDefinition(Name)]
public static class SharedDesktopState
{
    public const string Name = "The log and the framework's data folder";
}
