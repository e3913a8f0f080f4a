namespace Vantle;

/// <summary>A display label for a field of a configuration asset, for tools that show the asset; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class VTFieldLabelAttribute(string label) : Attribute
{
    public readonly string label = label;
}
