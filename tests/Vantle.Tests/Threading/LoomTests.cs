/*
 * Checks that work queued on Loom from a worker thread waits for a frame and then runs on the main
 * thread in order, and that a delayed action waits for its time. It also checks that initialising
 * twice leaves a single Loom object that survives scene loads.
 */
using Engine.Hosting;
using Tests.Shared;
using Vantle.Tests.Support;

namespace Vantle.Tests.Threading;

public sealed class LoomTests
{
    [Fact]
    public void Work_queued_from_other_threads_runs_on_the_main_thread_in_arrival_order() =>
        Isolated.Run<LoomTests>(nameof(QueuedWork));

    private static void QueuedWork()
    {
        using var content = new FrameworkContent();
        var host = new HeadlessHost(content.Root);
        host.Boot(Loom.Initialize, "Room");
        // Boot has already run this once; the Assert.Single at the end fails if the second call
        // adds another component.
        Loom.Initialize();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();

        Task.Run(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // A for loop has one i for all its closures, so without this copy the actions
                // would read its final value, 50.
                int n = i;
                Loom.QueueOnMainThread(() => ran.Add(Environment.CurrentManagedThreadId == mainThread ? $"a{n}" : "wrong thread"));
            }

            Loom.QueueOnMainThread(p => ran.Add((string)p!), "with parameter");
            Loom.QueueOnMainThread(() => ran.Add("late"), 0.1f);
        }).Wait();
        Assert.Empty(ran);

        host.Step();
        Assert.Equal([.. Enumerable.Range(0, 50).Select(i => $"a{i}"), "with parameter"], ran);

        // 0.05 seconds is short of the 0.1 delay; the further 0.06 goes past it.
        host.RunSeconds(0.05f);
        Assert.DoesNotContain("late", ran);
        host.RunSeconds(0.06f);
        Assert.Equal("late", ran[^1]);

        var found = new List<Loom>();
        host.Runtime.Scenes.FindComponents(found);
        Assert.Single(found);
        Assert.True(found[0].SceneObject.SurvivesSceneLoads);
        Assert.Equal("Loom", found[0].SceneObject.Name);
    }
}
