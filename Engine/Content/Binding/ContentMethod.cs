namespace Engine.Content.Binding;

/// <summary>
/// An instance method that a method-call action or a clip event may call by name; <paramref name="IsPublic"/> says
/// actions may call it (clip events may call any).
/// </summary>
public sealed record ContentMethod(string Name, MethodArgumentKind Argument, bool IsPublic, ContentMethodCall Call);
