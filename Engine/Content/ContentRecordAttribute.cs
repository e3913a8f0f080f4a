namespace Engine.Content;

/// <summary>
/// Marks a class that a loader fills from a file field by field though it is neither a component, a configuration
/// asset nor a registered content kind (an animation set, say), so the build generates its content binding.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentRecordAttribute : Attribute
{
}
