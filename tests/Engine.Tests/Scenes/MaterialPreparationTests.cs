/*
 * Checks that a scene switch is held back until the renderer's backend has the shaders ready. One
 * material comes from a file through a sprite, the other from a probe component that names it
 * ahead though its object is inactive. The test puts its backend into the renderer before it asks
 * for the scene, then counts frames and askings until the switch.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

/// <summary>A new scene waits, after its textures, for the shaders of the materials it loads and its components will make.</summary>
[Collection(SharedEngineState.Name)]
public sealed class MaterialPreparationTests : IDisposable
{
    private readonly TempContent m_content = new TempContent()
        .Scene("Start", """{ "name": "Plain" }""")
        .Scene("Lamp", """
            { "name": "Shade", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/shade", "material": "Materials/Glow" } ] },
            { "name": "Haze", "active": false, "components": [ { "type": "HazeProbe" } ] }
            """)
        .Write("Materials/Glow.json", """{ "shader": "Effects/Glow" }""");

    public MaterialPreparationTests()
    {
        m_content.Png("Sprites/shade", 8, 8);
        // Lets the scene's JSON name the probe, so it must come before Lamp is loaded.
        ContentTypes.RegisterComponent<HazeProbe>();
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void The_scene_is_entered_in_the_first_frame_that_compiled_nothing_with_inactive_objects_counted()
    {
        var backend = new ShaderCompilingBackend();
        HeadlessHost host = m_content.Boot("Start");
        host.Runtime.Renderer.Backend = backend;

        host.Runtime.Scenes.LoadScene("Lamp");
        host.RunFrames(2);
        // Two frames are not enough: the backend is asked once a frame, and the third asking is
        // the first to find nothing left to compile.
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();

        Assert.Equal("Lamp", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(3, backend.Asked.Count);
        Assert.Equal(["Effects/Glow", "Effects/Haze"], backend.Asked[0]);

        // Entered again, its shaders are ready at the first asking.
        host.Runtime.Scenes.LoadScene("Start");
        host.Step();
        host.Runtime.Scenes.LoadScene("Lamp");
        // One step is enough this time, where the first visit took three, because the shaders were
        // compiled then.
        host.Step();
        Assert.Equal("Lamp", host.Runtime.Scenes.ActiveScene.Name);
    }

    internal sealed class HazeProbe : Component, IMaterialsAhead
    {
        public IEnumerable<Material> MaterialsAhead() => [new Material("Effects/Haze")];
    }
}
