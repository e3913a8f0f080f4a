/*
 * Checks which component a singleton component class hands out through its static Instance, using
 * scene objects made inside a booted headless host.
 */
using Engine.Hosting;
using Engine.Scenes;
using Vantle.Tests.Support;

namespace Vantle.Tests.Director;

[Collection(SharedFrameworkState.Name)]
public sealed class SingletonComponentTests
{
    [Fact]
    public void The_instance_is_the_most_recently_created_component_and_outlives_it()
    {
        using var content = new FrameworkContent();
        new HeadlessHost(content.Root).Boot(static () => { }, "Room");

        var first = new SceneObject("First").AddComponent<Probe>();
        var inactive = new SceneObject("Inactive");
        inactive.SetActive(false);
        // Adding the component to an inactive object leaves Instance on the first one.
        inactive.AddComponent<Probe>();
        Assert.Same(first, Probe.Instance);

        var second = new SceneObject("Second").AddComponent<Probe>();
        // Destroying the object does not clear Instance, which still returns the second component.
        second.SceneObject.DestroyImmediate();
        Assert.Same(second, Probe.Instance);
    }

    private sealed class Probe : SingletonComponent<Probe>
    {
    }
}
