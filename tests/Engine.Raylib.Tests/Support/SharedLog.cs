namespace Engine.Raylib.Tests.Support;

/// <summary>
/// The tests that read or write the log, whose sinks are one for the whole process, run one at a time, so an
/// error one of them logs never lands in another's capture. The other tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public static class SharedLog
{
    public const string Name = "The log";
}
