/*
 * Checks the event bus: the order of dispatch, removal in two steps, changes made during a
 * dispatch, and the release of targets. xUnit creates a new instance of the class for each test,
 * so bus and log start empty. Handlers append short marks to m_calls, and raise clears that log,
 * fires one tag and returns the marks as a string that shows the order of calls. RemoveEvent and
 * RemoveAllEvent silence a handler at once, while Tick purges the marked entries.
 */
using System.Runtime.CompilerServices;

namespace Vantle.Tests.Kernel;

public class VTEventManagerTests
{
    private const string T = "T";

    private readonly VTEventManager m_bus = new();
    private readonly List<string> m_calls = [];

    /// <summary>A registrant whose handler logs its name.</summary>
    private sealed class Listener(string name, List<string> calls)
    {
        public string Name { get; } = name;

        public VTEventHandler OnEvent { get; } = (_, _) => calls.Add(name);
    }

    /// <summary>
    /// Registers one listener per character in the order given, each being its own target, so a
    /// test can remove it by passing the listener itself.
    /// </summary>
    private Listener[] register(string names, string tag = T)
    {
        var listeners = names.Select(n => new Listener(char.ToString(n), m_calls)).ToArray();
        foreach (var l in listeners)
        {
            m_bus.AddEvent(tag, l.OnEvent, l);
        }

        return listeners;
    }

    private string raise(string tag = T)
    {
        m_calls.Clear();
        m_bus.ExecuteEvent(tag, []);
        return string.Concat(m_calls);
    }

    /// <summary>
    /// Removing A from [A, B, C] moves C into its place, giving [C, B], which runs latest first as
    /// "BC". With several removals the last one is purged first: for "AB", B leaves [A, D, C], then
    /// A leaves [C, D], so "DC"; for "BA", A leaves [D, B, C], then B leaves [D, C], so "CD".
    /// </summary>
    [Theory]
    [InlineData("AB", "", "BA", "BA")]
    [InlineData("ABC", "A", "CB", "BC")]
    [InlineData("ABC", "C", "BA", "BA")]
    [InlineData("ABCD", "AB", "DC", "DC")]
    [InlineData("ABCD", "BA", "DC", "CD")]
    [InlineData("ABC", "ABC", "", "")]
    public void Dispatch_runs_latest_first_skips_marked_and_purge_swaps_the_last_entry_in(
        string registered, string removed, string beforePurge, string afterPurge)
    {
        var listeners = register(registered);
        foreach (var name in removed)
        {
            m_bus.RemoveEvent(T, listeners.Single(l => l.Name == char.ToString(name)));
        }

        Assert.Equal(beforePurge, raise());
        m_bus.Tick();
        Assert.Equal(afterPurge, raise());
    }

    [Fact]
    public void Handler_gets_the_raised_tag_and_arguments()
    {
        string? seenTag = null;
        object?[]? seenArgs = null;
        object?[] args = [1, "two", null];
        m_bus.AddEvent(T, (tag, a) => (seenTag, seenArgs) = (tag, a), new object());

        m_bus.ExecuteEvent(T, args);

        Assert.Equal(T, seenTag);
        // The handler receives the very array that was passed in, not a copy.
        Assert.Same(args, seenArgs);
    }

    [Fact]
    public void Second_add_for_the_same_target_and_tag_keeps_the_first_handler()
    {
        var target = new object();
        m_bus.AddEvent(T, (_, _) => m_calls.Add("first"), target);
        m_bus.AddEvent(T, (_, _) => m_calls.Add("second"), target);

        Assert.Equal("first", raise());
    }

    [Fact]
    public void Add_after_remove_before_the_purge_revives_the_old_handler_and_survives_the_purge()
    {
        var target = new object();
        m_bus.AddEvent(T, (_, _) => m_calls.Add("old"), target);
        m_bus.RemoveEvent(T, target);
        m_bus.AddEvent(T, (_, _) => m_calls.Add("new"), target);

        m_bus.Tick();

        // "new" would mean that the second add replaced the handler, and an empty string that the
        // purge still took the revived entry.
        Assert.Equal("old", raise());
    }

    [Fact]
    public void Removing_one_tag_of_a_target_keeps_its_other_tags()
    {
        var target = new object();
        m_bus.AddEvent("T1", (_, _) => m_calls.Add("1"), target);
        m_bus.AddEvent("T2", (_, _) => m_calls.Add("2"), target);
        m_bus.AddEvent("T3", (_, _) => m_calls.Add("3"), target);

        m_bus.RemoveEvent("T1", target);
        m_bus.Tick();
        // T3 is removed only after the purge of T1, so this removal works on a target whose
        // registrations have already changed once.
        m_bus.RemoveEvent("T3", target);
        m_bus.Tick();

        Assert.Equal("", raise("T1"));
        Assert.Equal("2", raise("T2"));
        Assert.Equal("", raise("T3"));
    }

    [Fact]
    public void RemoveAllEvent_from_a_handler_prevents_the_call_of_a_handler_not_yet_visited()
    {
        var early = new Listener("E", m_calls);
        // Registered first and therefore called last, so the handler below runs before it and can
        // still prevent its call. No Tick takes place, so the mark alone has to stop it.
        m_bus.AddEvent(T, early.OnEvent, early);
        m_bus.AddEvent("Other", early.OnEvent, early);
        m_bus.AddEvent(T, (_, _) =>
        {
            m_calls.Add("L");
            m_bus.RemoveAllEvent(early);
        }, new object());

        Assert.Equal("L", raise());
        Assert.Equal("", raise("Other"));
    }

    [Fact]
    public void Handler_registered_during_a_dispatch_is_called_from_the_next_raise_on()
    {
        var late = new Listener("N", m_calls);
        m_bus.AddEvent(T, (_, _) =>
        {
            m_calls.Add("R");
            m_bus.AddEvent(T, late.OnEvent, late);
        }, new object());

        Assert.Equal("R", raise());
        // The late handler is now the latest and runs first. The other one then adds it again,
        // which changes nothing, as target and tag are already known.
        Assert.Equal("NR", raise());
    }

    [Fact]
    public void Dispatch_is_reentrant()
    {
        var depth = 0;
        m_bus.AddEvent(T, (_, _) =>
        {
            m_calls.Add(depth.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The handler logs 0, 1 and 2 on the way in, because the check passes for depths 0 and
            // 1 only. Each of the three levels then raises "Inner" on its way out, which gives
            // "012iii".
            if (depth++ < 2)
            {
                m_bus.ExecuteEvent(T, []);
            }

            m_bus.ExecuteEvent("Inner", []);
        }, new object());
        m_bus.AddEvent("Inner", (_, _) => m_calls.Add("i"), new object());

        Assert.Equal("012iii", raise());
    }

    [Fact]
    public void Unknown_tags_and_targets_are_ignored()
    {
        var target = new object();
        m_bus.AddEvent(T, (_, _) => m_calls.Add("A"), target);

        m_bus.ExecuteEvent("Nobody", []);
        m_bus.RemoveEvent("Nobody", target);
        m_bus.RemoveEvent(T, new object());
        m_bus.RemoveAllEvent(new object());
        m_bus.Tick();

        // The one real registration must have survived all the calls above, including the purge.
        Assert.Equal("A", raise());
    }

    [Fact]
    public void Purged_target_is_let_go()
    {
        var target = registerThrowaway();
        collect();
        // The weak reference does not keep the target alive, so at this point the bus is what
        // holds it.
        Assert.True(target.IsAlive);

        removeAllAndPurge(target);
        collect();

        Assert.False(target.IsAlive);
    }

    /// <summary>
    /// Not inlined, so that the local holding the target ends with this call. The static handlers
    /// capture nothing and so add no reference of their own.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference registerThrowaway()
    {
        var target = new object();
        m_bus.AddEvent(T, static (_, _) => { }, target);
        m_bus.AddEvent("Other", static (_, _) => { }, target);
        return new WeakReference(target);
    }

    // Kept out of the test method so that no stack slot of it holds the target.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void removeAllAndPurge(WeakReference target)
    {
        m_bus.RemoveAllEvent(target.Target!);
        m_bus.Tick();
    }

    private static void collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection takes objects that became unreachable only once finalizers had
        // run.
        GC.Collect();
    }
}
