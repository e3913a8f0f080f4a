/*
 * Checks that two singleton bases each create a single instance when eight threads ask for it at
 * once. Every test has its own nested type whose constructor counts instances, and race collects
 * what each thread received.
 */
namespace Vantle.Tests.Kernel;

public class SingletonTests
{
    private const int Threads = 8;

    private sealed class Lazy : VTSingleton<Lazy>
    {
        public static int Created;

        public Lazy() => Interlocked.Increment(ref Created);
    }

    private sealed class Locked : Singleton<Locked>
    {
        public static int Created;

        public Locked() => Interlocked.Increment(ref Created);
    }

    [Fact]
    public void VTSingleton_creates_one_instance_on_first_access_from_racing_threads()
    {
        // Holds only while nothing else has touched this type, so no other test may use Lazy.
        Assert.Equal(0, Volatile.Read(ref Lazy.Created));

        var seen = race(() => Lazy.SP);

        Assert.Equal(1, Lazy.Created);
        Assert.All(seen, s => Assert.Same(Lazy.SP, s));
    }

    [Fact]
    public void Singleton_creates_one_instance_on_first_access_from_racing_threads()
    {
        Assert.Equal(0, Volatile.Read(ref Locked.Created));

        var seen = race(() => Locked.Instance);

        Assert.Equal(1, Locked.Created);
        Assert.All(seen, s => Assert.Same(Locked.Instance, s));
    }

    private static object[] race(Func<object> access)
    {
        var seen = new object[Threads];
        using var start = new Barrier(Threads);
        var threads = new Thread[Threads];
        for (var i = 0; i < Threads; i++)
        {
            // The loop variable is shared by all the lambdas; without a copy, a thread could write
            // to another's slot or past the end.
            var slot = i;
            threads[i] = new Thread(() =>
            {
                // Holds each thread until all have arrived, so that the first accesses collide.
                start.SignalAndWait();
                seen[slot] = access();
            });
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        return seen;
    }
}
