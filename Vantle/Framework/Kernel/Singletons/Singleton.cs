namespace Vantle;

/// <summary>
/// Base of singletons created on first access under a lock: <see cref="Instance"/> is the one
/// default-constructed <typeparamref name="T"/>.
/// </summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static readonly Lock mutex = new();
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            var instance = _instance;
            if (instance is null)
            {
                // Tested again under the lock: another thread may have created it while this one waited.
                lock (mutex)
                {
                    instance = _instance ??= new T();
                }
            }

            return instance;
        }
    }
}
