namespace Engine.Content;

/// <summary>A field or property that content files may set, with how to set it.</summary>
internal sealed record ContentMember(string Name, Type ValueType, Action<object, object?> Set, Func<object, object?> Get);
