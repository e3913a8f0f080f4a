using System.Globalization;

namespace Vantle.Tests.Sdk;

/// <summary>
/// Stands for the Java side: writes each call, with its target, method and arguments, into <see cref="Calls"/>
/// and answers from <see cref="Results"/> by method name (none for a method without an entry).
/// </summary>
internal sealed class RecordingJavaBridge : IVTJavaBridge
{
    public List<string> Calls { get; } = [];

    public Dictionary<string, object?> Results { get; } = [];

    public List<object?[]> Arguments { get; } = [];

    public VTJavaClass FindClass(string className)
    {
        Calls.Add($"class {className}");
        return new VTJavaClass(className);
    }

    public void ReleaseClass(VTJavaClass javaClass) => Calls.Add($"release {javaClass.Name}");

    public object? CallStatic(VTJavaClass javaClass, string methodName, params object?[] args) => Answer($"static {javaClass.Name}.{methodName}", methodName, args);

    public object? Call(VTJavaObject target, string methodName, params object?[] args) => Answer($"{target.ClassName}.{methodName}", methodName, args);

    public VTJavaObject NewObject(string className, params object?[] args)
    {
        Calls.Add($"new {className}({Describe(args)})");
        Arguments.Add(args);
        return new VTJavaObject($"{className}({Describe(args)})");
    }

    public nint GetMethodID(VTJavaObject target, string methodName, string descriptor)
    {
        Calls.Add($"method {target.ClassName}.{methodName} {descriptor}");
        return 42;
    }

    public object? CallObjectMethod(VTJavaObject target, nint methodID, params object?[] args) => Answer($"raw {methodID} on {target.ClassName}", "raw", args);

    public string[] Take()
    {
        string[] taken = [.. Calls];
        Calls.Clear();
        Arguments.Clear();
        return taken;
    }

    private object? Answer(string call, string methodName, object?[] args)
    {
        Calls.Add($"{call}({Describe(args)})");
        Arguments.Add(args);
        return Results.GetValueOrDefault(methodName);
    }

    /// <summary>Each argument with its managed kind, so a float is told from an int and a proxy from a string.</summary>
    private static string Describe(object?[] args) => string.Join(", ", args.Select(static arg => arg switch
    {
        null => "null",
        string text => $"\"{text}\"",
        float number => number.ToString(CultureInfo.InvariantCulture) + "f",
        int number => number.ToString(CultureInfo.InvariantCulture),
        VTJavaProxy proxy => $"proxy {proxy.InterfaceName}",
        VTJavaObject java => java.ClassName,
        _ => arg.ToString(),
    }));
}
