namespace Game.Tests;

/// <summary>
/// The tests that count what steady frames allocate run alone, once the others are done: the garbage collector
/// and the runtime's shared pools are one for the whole process, and the garbage of tests running beside them
/// makes those give up, and the counted frames make again, what a steady frame otherwise reuses.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public static class FrameAllocationCounting
{
    public const string Name = "Frames counted for what they allocate";
}
