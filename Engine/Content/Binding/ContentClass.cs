namespace Engine.Content.Binding;

/// <summary>
/// What one class declares for content, as generated at build time: how to make one (none when abstract or without a
/// public parameterless constructor), the members content sets, the values the state dump reads and the methods called
/// by name. Members a base class declares sit in the base class's own binding.
/// </summary>
public sealed class ContentClass(Func<object>? create, ContentMember[] members, DumpValue[] dumpValues, ContentMethod[] methods)
{
    public Func<object>? Create { get; } = create;

    public IReadOnlyList<ContentMember> Members { get; } = members;

    public IReadOnlyList<DumpValue> DumpValues { get; } = dumpValues;

    public IReadOnlyList<ContentMethod> Methods { get; } = methods;
}
