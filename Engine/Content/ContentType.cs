namespace Engine.Content;

/// <summary>A class that content files may create, with the name they use for it.</summary>
public sealed record ContentType(string Name, Type Type, Func<object> Create);
