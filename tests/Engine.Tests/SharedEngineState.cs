namespace Engine.Tests;

/// <summary>
/// The tests that make an engine runtime or read the log run one at a time: the runtime a new one makes current
/// (<see cref="EngineRuntime.Current"/>, which objects made with <c>new SceneObject</c> join), the log's sinks and
/// the content types registered by name are each one for the whole process. The other tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public static class SharedEngineState
{
    public const string Name = "The current engine runtime, the log and the content types";
}
