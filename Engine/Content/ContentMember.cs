namespace Engine.Content;

/// <summary>
/// A field or property that content files may set, with how to set it; <paramref name="AcceptsNull"/> says its
/// declaration allows none, so a null in a file is a fault only where the code never expects one.
/// </summary>
internal sealed record ContentMember(string Name, Type ValueType, Action<object, object?> Set, Func<object, object?> Get, bool AcceptsNull = true);
