/*
 * Covers loading scenes by name through the runtime's scene manager, without a special render
 * backend. LoadScene only accepts or refuses a request; the swap comes at the end of the next
 * stepped frame, so the tests compare the state before and after Step. Objects made with new join
 * the current runtime, which is why a host is booted before any are created.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

[Collection(SharedEngineState.Name)]
public sealed class SceneManagerTests : IDisposable
{
    private readonly TempContent m_content = new TempContent()
        .Scene("First", """{ "name": "Main Camera", "tag": "MainCamera", "components": [ { "type": "Camera" } ] }""")
        .Scene("Second", """{ "name": "Other", "children": [ { "name": "Deep", "tag": "Marker" } ] }""");

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void A_load_asked_for_during_a_frame_replaces_the_scene_at_its_end_and_keeps_survivors()
    {
        var changes = new List<string>();
        var host = new Engine.Hosting.HeadlessHost(m_content.Root);
        // Subscribed before Boot, so that entering the first scene is recorded too, as
        // none->First.
        host.Runtime.Scenes.ActiveSceneChanged += (current, next) => changes.Add($"{current?.Name ?? "none"}->{next.Name}");
        host.Boot(static () => { }, "First");
        var keeper = new SceneObject("Keeper");
        keeper.KeepAcrossSceneLoads();
        SceneObject camera = host.Runtime.Scenes.FindWithTag("MainCamera")!;
        Assert.NotNull(camera.GetComponent<Camera>());

        Assert.True(host.Runtime.Scenes.LoadScene("Second"));
        // The request was accepted, yet the old scene stays active until the frame has run.
        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();

        Assert.Equal("Second", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["none->First", "First->Second"], changes);
        Assert.True(camera.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, host.Runtime.Scenes.FindByName("Keeper"));
        // Deep is a child of Other, so finding it by tag also shows that the search goes below the
        // roots.
        Assert.Equal("Other/Deep", host.Runtime.Scenes.FindWithTag("Marker")!.Path);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_active_scene_stays()
    {
        HeadlessHostFor(out var host);
        using LogCapture log = Log.Capture();

        // The refusal is immediate; the step that follows shows that nothing was left pending.
        Assert.False(host.Runtime.Scenes.LoadScene("Nowhere"));
        host.Step();

        Assert.Equal("First", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Contains(log.Errors, e => e.Contains("Scene 'Nowhere' is not in content: expected Scenes/Nowhere.json", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_a_root_object_can_be_kept_across_loads()
    {
        HeadlessHostFor(out _);
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child");
        child.SetParent(parent);

        var error = Assert.Throws<InvalidOperationException>(child.KeepAcrossSceneLoads);
        Assert.Contains("Call this on its root", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Tests that need no listener during boot start here, with First already entered.
    /// </summary>
    private void HeadlessHostFor(out Engine.Hosting.HeadlessHost host) => host = m_content.Boot("First");
}
