namespace Vantle;

/// <summary>The lowest value a numeric field of a configuration asset should take, for tools that edit the asset; nothing enforces it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class VTMinAttribute(float min) : Attribute
{
    public readonly float min = min;
}
