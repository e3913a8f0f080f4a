/*
 * Checks when component hooks run as objects are created, switched on and off, destroyed or
 * changed in mid-frame. Hook recorders write their label and the hook's name into a static
 * journal; tests act on objects, step the host and compare the journal. Creation, enabling and
 * disabling are recorded at once, while start and frame hooks need a step, so the place of each
 * step and each clearing of the journal decides what is expected.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class ComponentLifecycleTests : IDisposable
{
    private readonly TempContent m_content = new TempContent().Scene("Empty", "");
    private readonly Engine.Hosting.HeadlessHost m_host;

    public ComponentLifecycleTests()
    {
        HookRecorder.Journal.Clear();
        m_host = m_content.Boot("Empty");
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Hooks_run_in_the_documented_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        var sceneObject = new SceneObject("A");
        sceneObject.AddComponent<HookRecorder>();
        Assert.Equal(["r:Created", "r:Enabled"], HookRecorder.Journal);

        m_host.Step();
        m_host.Step();
        Assert.Equal(["r:Created", "r:Enabled", "r:Started", "r:Frame", "r:LateFrame", "r:Frame", "r:LateFrame"], HookRecorder.Journal);

        HookRecorder.Journal.Clear();
        sceneObject.Destroy();
        // Destroy only asks for the end: the object still gets this frame's hooks and is torn down
        // when the frame is over.
        Assert.False(sceneObject.IsDestroyed);
        m_host.Step();
        Assert.Equal(["r:Frame", "r:LateFrame", "r:Disabled", "r:Destroyed"], HookRecorder.Journal);
        Assert.True(sceneObject.IsDestroyed);
        Assert.DoesNotContain(sceneObject, m_host.Runtime.Scenes.ActiveScene.RootObjects);

        HookRecorder.Journal.Clear();
        m_host.Step();
        Assert.Empty(HookRecorder.Journal);
    }

    [Fact]
    public void Components_of_inactive_objects_are_created_on_first_activation_and_follow_their_parent()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);
        // The child's own flag stays true, but the inactive parent keeps its new component from
        // being created.
        parent.SetActive(false);
        child.AddComponent<HookRecorder>();
        Assert.Empty(HookRecorder.Journal);

        parent.SetActive(true);
        parent.SetActive(false);
        // The second activation enables again without a second Created, since creation happens
        // once.
        parent.SetActive(true);
        Assert.Equal(["r:Created", "r:Enabled", "r:Disabled", "r:Enabled"], HookRecorder.Journal);
        Assert.True(child.ActiveSelf);
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_only_once_enabled()
    {
        var recorder = new SceneObject("A").AddComponent<HookRecorder>();
        // Disabling is recorded at once, but the start hook is put off until the first frame in
        // which the component is enabled.
        recorder.Enabled = false;
        m_host.Step();
        Assert.DoesNotContain("r:Started", HookRecorder.Journal);

        recorder.Enabled = true;
        m_host.Step();
        Assert.Equal(["r:Created", "r:Enabled", "r:Disabled", "r:Enabled", "r:Started", "r:Frame", "r:LateFrame"], HookRecorder.Journal);
    }

    [Fact]
    public void Tree_changes_made_inside_a_walk_apply_after_it()
    {
        // Created before the victim, so its hook runs first in frame 2; that is why the spawned
        // entries precede victim:Frame.
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        var victim = new SceneObject("Victim");
        // The label is set before adding, so even the Created entry carries it; a label set on
        // AddComponent's result comes too late for that.
        victim.AddComponent(new HookRecorder { Label = "victim" });
        spawner.Victim = victim;
        m_host.Step();
        HookRecorder.Journal.Clear();

        m_host.Step();
        // The victim keeps its frame after being destroyed in it; the spawned one waits for the next frame.
        Assert.Equal(["spawned:Created", "spawned:Enabled", "victim:Frame", "victim:LateFrame", "victim:Disabled", "victim:Destroyed"], HookRecorder.Journal);

        HookRecorder.Journal.Clear();
        m_host.Step();
        Assert.Equal(["spawned:Started", "spawned:Frame", "spawned:LateFrame"], HookRecorder.Journal);
    }

    [Fact]
    public void Destroying_a_parent_now_disables_the_whole_subtree_before_destroying_it()
    {
        var parent = new SceneObject("Parent");
        parent.AddComponent<HookRecorder>().Label = "parent";
        var child = new SceneObject("Child");
        child.SetParent(parent);
        child.AddComponent<HookRecorder>().Label = "child";
        HookRecorder.Journal.Clear();

        // No step is needed here: teardown runs inside the call, in two passes that each go from
        // parent to child, and the child's link to its parent outlives it.
        parent.DestroyImmediate();

        Assert.Equal(["parent:Disabled", "child:Disabled", "parent:Destroyed", "child:Destroyed"], HookRecorder.Journal);
        Assert.True(child.IsDestroyed);
        Assert.Same(parent, child.Parent);
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        // Bad is created first, so its exception is thrown before Good's hook has its turn.
        new SceneObject("Bad").AddComponent<Thrower>();
        new SceneObject("Good").AddComponent<HookRecorder>();
        using LogCapture log = Log.Capture();

        m_host.Step();

        Assert.Contains("r:Frame", HookRecorder.Journal);
        Assert.Contains(log.Errors, e => e.Contains("Thrower on 'Bad' threw in Frame", StringComparison.Ordinal));
    }

    [Fact]
    public void Application_notifications_reach_live_components_only()
    {
        new SceneObject("On").AddComponent<HookRecorder>().Label = "on";
        new SceneObject("Off").AddComponent<HookRecorder>().Label = "off";
        // Switching it off writes off:Disabled, which the next line clears, leaving only the
        // notifications to compare.
        m_host.Runtime.Scenes.FindByName("Off")!.SetActive(false);
        HookRecorder.Journal.Clear();

        m_host.Runtime.ReportPause(true);
        m_host.Runtime.ReportQuit();

        Assert.Equal(["on:Pause(True)", "on:Quit"], HookRecorder.Journal);
    }

    private sealed class Spawner : Component
    {
        public SceneObject? Victim { get; set; }

        protected override void OnFrame()
        {
            // Frame 2 is the test's second step: the first lets the victim start, so its entries
            // here are only the frame and teardown ones. The count also keeps later frames from
            // spawning again.
            if (Victim is { IsDestroyed: false } victim && Engine.EngineRuntime.Current.Clock.FrameCount == 2)
            {
                victim.Destroy();
                new SceneObject("Spawned").AddComponent(new HookRecorder { Label = "spawned" });
            }
        }
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
