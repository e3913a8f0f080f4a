namespace Vantle;

/// <summary>
/// Base of the framework's lazily created singletons: <see cref="SP"/> is the one default-constructed
/// <typeparamref name="T"/>. The runtime runs the holder's type initialiser once, on first access, which makes
/// creation lazy and thread-safe without a lock.
/// </summary>
public abstract class VTSingleton<T>
    where T : class, new()
{
    public static T SP => SingleNested._instance;

    private static class SingleNested
    {
        internal static readonly T _instance = new();

        // An explicit type initialiser keeps the runtime from creating the instance before first use.
        static SingleNested()
        {
        }
    }
}
