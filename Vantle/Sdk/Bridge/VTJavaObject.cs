namespace Vantle;

/// <summary>A reference to a Java object, made by the bridge; two references are the same object only when they are the same reference.</summary>
public sealed class VTJavaObject(string className)
{
    public string ClassName { get; } = className;

    public override string ToString() => ClassName;
}
