namespace Engine.Content.Binding;

/// <summary>
/// A field or property that content files may set, with how to set and read it. <paramref name="AcceptsNull"/> says its
/// declaration allows none, so a null in a file is a fault only where the code never expects one;
/// <paramref name="IsPublic"/> says code outside the class may set it too (an animation may key only those).
/// </summary>
public sealed record ContentMember(string Name, Type ValueType, Action<object, object?> Set, Func<object, object?> Get, bool AcceptsNull, bool IsPublic);
