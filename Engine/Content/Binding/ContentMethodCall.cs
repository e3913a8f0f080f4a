namespace Engine.Content.Binding;

/// <summary>Calls one method on <paramref name="target"/> with the argument its signature takes; a result is dropped.</summary>
public delegate void ContentMethodCall(object target, in MethodArgument argument);
