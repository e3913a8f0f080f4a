namespace Game.Tests;

/// <summary>
/// The few tests that run the engine or the game's content check in the test process itself, rather than in an
/// isolated copy or a process of their own, run one at a time: the current engine runtime, the log's sinks and
/// the content types the game registers by name are each one for the whole process. The rest run beside them.
/// </summary>
[CollectionDefinition(Name)]
public static class SharedGameState
{
    public const string Name = "The current engine runtime, the log and the content types";
}
