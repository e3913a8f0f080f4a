using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Tests.Shared;

/// <summary>
/// Runs a static test body in a collectible load context of its own, with fresh copies of the engine, the
/// framework and this assembly, so the framework's process-wide singletons start empty every time.
/// </summary>
internal static class Isolated
{
    /// <summary>Runs <typeparamref name="TOwner"/>'s static method <paramref name="method"/> in a fresh context and rethrows what it throws.</summary>
    public static void Run<TOwner>(string method)
    {
        var context = new FreshContext(typeof(TOwner).Assembly.Location);
        try
        {
            Assembly copy = context.LoadFromAssemblyPath(typeof(TOwner).Assembly.Location);
            MethodInfo body = copy.GetType(typeof(TOwner).FullName!, throwOnError: true)!
                .GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                ?? throw new MissingMethodException(typeof(TOwner).FullName, method);
            try
            {
                body.Invoke(null, null);
            }
            catch (TargetInvocationException wrapped) when (wrapped.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(wrapped.InnerException).Throw();
            }
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>
    /// Leaves <paramref name="value"/> under <paramref name="name"/> for the body the calling thread runs next. The
    /// fresh copy shares no statics with this one, so values cross through the process-wide <see cref="AppContext"/>
    /// store; each thread has its own slots there, since bodies run on the thread that runs them, side by side.
    /// </summary>
    public static void SetData(string name, object? value) => AppContext.SetData(Slot(name), value);

    /// <summary>What <see cref="SetData"/> left under <paramref name="name"/> on this thread, for the body it runs.</summary>
    public static object? GetData(string name) => AppContext.GetData(Slot(name));

    private static string Slot(string name) => $"{name}@{Environment.CurrentManagedThreadId}";

    private sealed class FreshContext(string mainAssemblyPath) : AssemblyLoadContext(isCollectible: true)
    {
        private readonly AssemblyDependencyResolver m_resolver = new(mainAssemblyPath);

        protected override Assembly? Load(AssemblyName assemblyName)
        {
            // The test framework stays shared, so assertion failures inside reach the runner as its own exceptions.
            if (assemblyName.Name is { } name && name.StartsWith("xunit", StringComparison.Ordinal))
            {
                return null;
            }

            string? path = m_resolver.ResolveAssemblyToPath(assemblyName);
            return path is null ? null : LoadFromAssemblyPath(path);
        }
    }
}
