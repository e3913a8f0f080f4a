namespace Vantle;

/// <summary>A reference to a Java class, made by the bridge.</summary>
public sealed class VTJavaClass(string name)
{
    public string Name { get; } = name;

    public override string ToString() => Name;
}
