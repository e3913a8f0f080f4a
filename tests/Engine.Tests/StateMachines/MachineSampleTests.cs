/*
 * Runs the sample scene for three seconds in all and checks it twice: at 0.75 seconds, while the
 * machine spins, and at the end, when the object must stand in its final pose. The state is read
 * from the JSON state dump and not from the component, so the test also depends on the dump
 * keeping its property names.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.StateMachines;

[Collection(SharedEngineState.Name)]
public sealed class MachineSampleTests
{
    [Fact]
    public void The_sample_machine_waits_spins_travels_and_ends_in_its_last_state()
    {
        var host = new HeadlessHost(ContentRoot());
        using LogCapture log = Log.Capture();
        // The capture is already open here, so warnings and errors from loading count against the
        // empty logs checked at the end.
        host.Boot(static () => { }, "MachineSample");
        SceneObject mover = host.Runtime.Scenes.FindByName("Mover")!;

        host.RunSeconds(0.75f);
        Assert.Equal("Spin", CurrentState(host));
        Assert.True(mover.Find("Spark")!.ActiveSelf);

        // Brings the total to 0.75 + 2.25 = 3 seconds.
        host.RunSeconds(2.25f);

        Assert.Equal("Done", CurrentState(host));
        Assert.Equal(new Vector3(3, 1, 0), mover.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 1), mover.Transform.LocalScale);
        Assert.Equal(90f, mover.Transform.LocalRotation);
        Assert.False(mover.Find("Spark")!.ActiveSelf);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
    }

    /// <summary>The machine's state as the state dump shows it.</summary>
    private static string? CurrentState(HeadlessHost host)
    {
        using JsonDocument dump = JsonDocument.Parse(StateDump.ToJson(host.Runtime));
        // Takes the first StateMachine in dump order, so a second machine placed earlier in the
        // scene would change the answer.
        foreach (JsonElement sceneObject in dump.RootElement.GetProperty("objects").EnumerateArray())
        {
            foreach (JsonElement component in sceneObject.GetProperty("components").EnumerateArray())
            {
                if (component.GetProperty("type").GetString() == "StateMachine")
                {
                    return component.GetProperty("CurrentStateName").GetString();
                }
            }
        }

        return null;
    }

    /// <summary>The sample scene and its animation, from the tests' own content, with the shipped atlas it draws from, copied beside the tests.</summary>
    private static string ContentRoot() => Path.Combine(AppContext.BaseDirectory, "content");
}
