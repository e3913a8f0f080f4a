namespace Engine.Content.Binding;

/// <summary>The one argument a method called by name takes, if any.</summary>
public enum MethodArgumentKind
{
    None,
    WholeNumber,
    RealNumber,
    Flag,
    Text,
}
