namespace Vantle;

/// <summary>
/// A managed object that stands for an implementation of a Java interface: the Java side calls its methods
/// by name, on whatever thread it likes.
/// </summary>
public abstract class VTJavaProxy(string interfaceName)
{
    /// <summary>The Java interface it implements.</summary>
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Runs the interface method <paramref name="methodName"/>; the result goes back to Java.</summary>
    public abstract object? Invoke(string methodName, object?[] args);
}
