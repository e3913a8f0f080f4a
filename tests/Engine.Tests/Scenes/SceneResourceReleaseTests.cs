/*
 * Checks what is let go when one scene gives way to another, both in the render backend and in the
 * content library. TextureKeepingBackend notes the textures each entered scene and each drawn
 * frame use, and adds those no longer needed to Released while drawing, so frames must run after a
 * scene is entered before that list means anything. The library is questioned through IsLoaded, by
 * type and path. The scenes share one sprite and differ in the others, which separates what must
 * go from what must stay.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

/// <summary>Leaving a scene lets go of what only it used; the next scene's own, on screen or not, and what survives stay.</summary>
[Collection(SharedEngineState.Name)]
public sealed class SceneResourceReleaseTests : IDisposable
{
    /// <summary>
    /// Room and Hall share the wall. Only Room has the door, and only Hall has later, on an
    /// inactive object that is not drawn. Hud and Badge are templates that neither scene names.
    /// </summary>
    private readonly TempContent m_content = new TempContent()
        .Scene("Start", """{ "name": "Plain" }""")
        .Scene("Room", Canvas("""
            { "name": "Wall", "rect": { "sizeDelta": [50, 50] }, "components": [ { "type": "Image", "sprite": "Sprites/wall" } ] },
            { "name": "Door", "rect": { "sizeDelta": [50, 50] }, "components": [ { "type": "Image", "sprite": "Sprites/door" } ] }
            """))
        .Scene("Hall", Canvas("""
            { "name": "Wall", "rect": { "sizeDelta": [50, 50] }, "components": [ { "type": "Image", "sprite": "Sprites/wall" } ] },
            { "name": "Later", "active": false, "rect": { "sizeDelta": [50, 50] }, "components": [ { "type": "Image", "sprite": "Sprites/later" } ] }
            """))
        .Write("Hud.json", """
            { "objects": [ { "name": "Hud", "rect": {}, "components": [ { "type": "Image", "sprite": "Sprites/hud" } ] } ] }
            """)
        .Write("Badge.json", """
            { "objects": [ { "name": "Badge", "rect": {}, "components": [ { "type": "Canvas" } ], "children": [
              { "name": "Icon", "rect": { "sizeDelta": [50, 50] }, "components": [ { "type": "Image", "sprite": "Sprites/badge" } ] } ] } ] }
            """);

    public SceneResourceReleaseTests()
    {
        // One picture for each sprite named in the content above; a sprite added there needs its
        // name here too.
        foreach (string sprite in (string[])["wall", "door", "later", "badge", "hud"])
        {
            m_content.Png("Sprites/" + sprite, 8, 8);
        }
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void Leaving_a_scene_releases_its_own_textures_and_assets_and_keeps_the_next_scenes_and_the_survivors()
    {
        HeadlessHost host = m_content.Boot("Start");
        var backend = new TextureKeepingBackend();
        host.Runtime.Renderer.Backend = backend;
        ContentLibrary content = host.Runtime.Content;
        // Made while Start is active and kept as a root, so this object outlives both loads below
        // and its sprite has to as well.
        content.Load<ObjectTemplate>("Badge")!.Instantiate().KeepAcrossSceneLoads();

        host.Runtime.Scenes.LoadScene("Room");
        host.RunFrames(2);
        // Start had no textures, so entering Room leaves nothing to release yet.
        Assert.Empty(backend.Released);
        Assert.True(content.IsLoaded(typeof(Sprite), "Sprites/door"));

        host.Runtime.Scenes.LoadScene("Hall");
        host.RunFrames(3);

        // Leaving Room for Hall drops only the door: the wall is used by both, and later belongs
        // to Hall though it is not shown.
        Assert.Equal(["Sprites/door"], backend.Released);
        Assert.False(content.IsLoaded(typeof(Sprite), "Sprites/door"));
        // The library drops the definition of the scene that was left, along with its sprites.
        Assert.False(content.IsLoaded(typeof(SceneDefinition), SceneDefinition.PathOf("Room")));
        // The next scene's, drawn or not yet shown, and what code asked for (the survivor's template and sprite) stay.
        Assert.All(
            [(typeof(Sprite), "Sprites/wall"), (typeof(Sprite), "Sprites/later"), (typeof(Sprite), "Sprites/badge"), (typeof(ObjectTemplate), "Badge"), (typeof(SceneDefinition), SceneDefinition.PathOf("Hall"))],
            kept => Assert.True(content.IsLoaded(kept.Item1, kept.Item2), kept.Item2));
    }

    [Fact]
    public void A_released_scene_entered_again_loads_its_resources_anew_and_keeps_them_while_it_is_in()
    {
        HeadlessHost host = m_content.Boot("Start");
        var backend = new TextureKeepingBackend();
        host.Runtime.Renderer.Backend = backend;
        ContentLibrary content = host.Runtime.Content;

        // Each change of scene releases one texture: Room to Hall drops the door, then Hall to
        // Room drops later. The wall is in both and is never listed.
        foreach (string scene in (string[])["Room", "Hall", "Room"])
        {
            host.Runtime.Scenes.LoadScene(scene);
            host.RunFrames(2);
        }

        Assert.True(content.IsLoaded(typeof(Sprite), "Sprites/door"));
        Assert.Equal("Room", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["Sprites/door", "Sprites/later"], backend.Released);
        // More frames in the same scene must release nothing, so the count stays at the two from
        // the changes above.
        host.RunFrames(3);
        Assert.Equal(2, backend.Released.Count);
    }

    [Fact]
    public void The_templates_kept_for_the_scenes_that_make_them_keep_their_textures_and_assets_in_a_scene_that_does_not()
    {
        HeadlessHost host = m_content.Boot("Start");
        var backend = new TextureKeepingBackend();
        host.Runtime.Renderer.Backend = backend;
        host.Runtime.Scenes.BuildsOnWorker = true;
        // Hud accompanies Room only, so in Hall nothing names it and it stays loaded just because
        // it is kept for Room.
        host.Runtime.Scenes.CompanionTemplates = static scene => scene == "Room" ? ["Hud"] : [];

        foreach (string scene in (string[])["Room", "Hall"])
        {
            host.Runtime.Scenes.LoadScene(scene);
            // A worker build takes an unknown number of frames, so this steps until the scene is
            // in, and the assertion inside bounds the loop.
            for (int frame = 0; host.Runtime.Scenes.ActiveScene.Name != scene; frame++)
            {
                Assert.True(frame < 5000, $"'{scene}' was not entered in 5000 frames.");
                host.Step();
                Assert.True(host.Runtime.Scenes.AwaitBuildOnWorker(TimeSpan.FromSeconds(30)), $"'{scene}''s build on a worker took over 30 s.");
            }

            // Releasing happens while drawing, so the scene just entered needs frames of its own
            // before the list is read.
            host.RunFrames(2);
        }

        // Hud's picture is missing from this list although Hall does not use it: a kept template
        // keeps its textures in the backend and its assets in the library.
        Assert.Equal(["Sprites/door"], backend.Released);
        Assert.True(host.Runtime.Content.IsLoaded(typeof(ObjectTemplate), "Hud"));
        Assert.True(host.Runtime.Content.IsLoaded(typeof(Sprite), "Sprites/hud"));
    }

    /// <summary>
    /// With two dollar signs only the doubled braces insert a value; single ones are plain JSON.
    /// The children go in as written, so the caller supplies the commas between them.
    /// </summary>
    private static string Canvas(string children) =>
        $$"""{ "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ], "children": [ {{children}} ] }""";
}
