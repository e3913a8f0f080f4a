namespace Vantle;

/// <summary>
/// The launch classes a game offers, by the code-module name and full class name that
/// <see cref="VTEngineConfig"/> names. A game registers its launch class before the host starts the
/// director; only registered classes can be started, so the configuration can never create an arbitrary type.
/// </summary>
public static class VTLaunchRegistry
{
    private static readonly Dictionary<(string Assembly, string Class), Func<object>> s_factories = [];
    private static readonly Lock s_gate = new();

    public static void Register(string assemblyName, string className, Func<object> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(assemblyName);
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(factory);
        lock (s_gate)
        {
            s_factories[(assemblyName, className)] = factory;
        }
    }

    /// <summary>A new instance of the class registered under both names, or none.</summary>
    public static object? Create(string? assemblyName, string? className)
    {
        if (assemblyName is null || className is null)
        {
            return null;
        }

        Func<object>? factory;
        lock (s_gate)
        {
            s_factories.TryGetValue((assemblyName, className), out factory);
        }

        return factory?.Invoke();
    }
}
