namespace Engine.Content.Binding;

/// <summary>A public value of a component that the state dump writes: a number, flag, text, enum, vector or colour.</summary>
public sealed record DumpValue(string Name, Func<object, object?> Read);
