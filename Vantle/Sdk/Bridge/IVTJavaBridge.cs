namespace Vantle;

/// <summary>
/// The engine's way into the Java side of a phone build. Arguments and results are the Java values as the
/// managed side sees them: strings, bools, ints, floats, <see cref="VTJavaObject"/> references, proxies,
/// or none for Java's null. A missing Java class or method surfaces as the bridge's own exception.
/// </summary>
public interface IVTJavaBridge
{
    VTJavaClass FindClass(string className);

    /// <summary>Gives back a class reference that is no longer needed.</summary>
    void ReleaseClass(VTJavaClass javaClass);

    object? CallStatic(VTJavaClass javaClass, string methodName, params object?[] args);

    object? Call(VTJavaObject target, string methodName, params object?[] args);

    /// <summary>Creates a Java object with the constructor that takes <paramref name="args"/>.</summary>
    VTJavaObject NewObject(string className, params object?[] args);

    /// <summary>Looks a method up by name and JNI descriptor, for <see cref="CallObjectMethod"/>.</summary>
    nint GetMethodID(VTJavaObject target, string methodName, string descriptor);

    /// <summary>A raw JNI call of an object-returning method.</summary>
    object? CallObjectMethod(VTJavaObject target, nint methodID, params object?[] args);
}
