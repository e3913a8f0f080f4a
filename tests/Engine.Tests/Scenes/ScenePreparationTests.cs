/*
 * Checks when a requested scene is let in while the render backend is still readying what it
 * needs. SlowBackend answers ready from a chosen asking onwards and records the paths of each one,
 * so a test can count frames against askings. One test uses TextBakingBackend instead, to see the
 * order of starting, baking and drawing, with CaptionProbe changing a text as it starts. Each test
 * boots Start first and sets the backend afterwards, so the records cover only the scene asked for
 * later.
 */
using Engine.Content;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;

namespace Engine.Tests.Scenes;

/// <summary>A scene asked for with a backend that readies textures is entered only once they are ready, and the old one runs meanwhile.</summary>
[Collection(SharedEngineState.Name)]
public sealed class ScenePreparationTests : IDisposable
{
    /// <summary>
    /// Room uses the wall twice and the door once, so a list of two paths shows that duplicates are
    /// dropped.
    /// </summary>
    private readonly TempContent m_content = new TempContent()
        .Scene("Start", """{ "name": "Plain" }""")
        .Scene("Room", """
            { "name": "Wall", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/wall" } ] },
            { "name": "Door", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/door" } ] },
            { "name": "Frame", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/wall" } ] }
            """)
        .Scene("Hall", """{ "name": "Floor", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/floor" } ] }""");

    public ScenePreparationTests() => m_content.Png("Sprites/wall", 8, 8).Png("Sprites/door", 8, 8).Png("Sprites/floor", 8, 8);

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void The_scene_is_entered_in_the_frame_after_its_textures_are_ready_and_each_is_asked_for_once_per_frame()
    {
        var backend = new SlowBackend(framesToReady: 3);
        HeadlessHost host = Booted(backend);

        host.Runtime.Scenes.LoadScene("Room");
        // The backend is asked once in each of these frames, and its third answer is the first to
        // be yes. Room is still out at that point and is entered in the fourth frame, without
        // another asking.
        host.RunFrames(3);
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();

        Assert.Equal("Room", host.Runtime.Scenes.ActiveScene.Name);
        Assert.Equal(["Sprites/door", "Sprites/wall"], backend.Asked[0]);
        Assert.Equal(3, backend.Asked.Count);
        Assert.Equal(["Sprites/door", "Sprites/wall"], host.Runtime.Scenes.ActiveSceneTextures);
    }

    [Fact]
    public void Textures_ready_at_the_first_asking_let_the_scene_in_in_that_frame()
    {
        // With a yes at the very first asking there is no extra frame of waiting, unlike when
        // readiness comes at a later one.
        HeadlessHost host = Booted(new SlowBackend(framesToReady: 1));

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();

        Assert.Equal("Room", host.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_scene_just_entered_starts_and_bakes_its_texts_at_the_end_of_that_frame_before_its_first_frame_draws()
    {
        // Sign names this type in its file, so it is registered before the scene is loaded.
        ContentTypes.RegisterComponent<CaptionProbe>();
        m_content.Scene("Sign", """
            { "name": "Canvas", "rect": {}, "components": [ { "type": "Canvas" } ], "children": [
              { "name": "Label", "rect": { "sizeDelta": [200, 50] }, "components": [ { "type": "Text", "value": "Open" } ] },
              { "name": "Caption", "rect": { "sizeDelta": [200, 50] }, "components": [ { "type": "Text" }, { "type": "CaptionProbe" } ] } ] }
            """);
        HeadlessHost host = m_content.Boot("Start");
        var backend = new TextBakingBackend();
        host.Runtime.Renderer.Backend = backend;

        host.Runtime.Scenes.LoadScene("Sign");
        host.Step();
        // Counted before the second step, so the start must have happened in the frame that
        // entered the scene.
        Assert.Equal(1, CaptionProbe.StartedIn(host.Runtime.Scenes.ActiveScene));
        host.Step();

        // The first draw is Start's frame. The bake follows once Sign is in, and the second draw
        // is Sign's first frame.
        Assert.Equal(["draw", "bake", "draw"], backend.Calls.Select(static call => call.Call));
        // Caption has no text in the file and gets this one in OnStarted, so finding it in the
        // bake proves that components start before the bake.
        Assert.Equal(["Open", "Opened at start"], backend.Calls[1].Texts);
        Assert.Equal(["Open", "Opened at start"], backend.Calls[2].Texts);
        Assert.Equal(1, CaptionProbe.StartedIn(host.Runtime.Scenes.ActiveScene));
    }

    [Fact]
    public void A_request_while_a_scene_is_readied_replaces_it_and_the_first_is_never_entered()
    {
        var backend = new SlowBackend(framesToReady: 2);
        HeadlessHost host = Booted(backend);
        List<string> entered = EnteredScenes.Of(host);

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        // The backend counts askings across scenes: Room used the first, so the first one for Hall
        // is already the second and is answered with yes.
        host.Runtime.Scenes.LoadScene("Hall");
        host.Step();
        host.Step();

        Assert.Equal(["Hall"], entered);
        Assert.Equal(["Sprites/floor"], backend.Asked[^1]);
    }

    [Fact]
    public void Asking_again_for_the_scene_being_readied_keeps_the_one_under_way()
    {
        var backend = new SlowBackend(framesToReady: 2);
        HeadlessHost host = Booted(backend);
        List<string> entered = EnteredScenes.Of(host);

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        // The repeated request comes after one asking. One more makes the textures ready, which
        // gives two in all, and Room is entered once.
        host.Runtime.Scenes.LoadScene("Room");
        host.RunFrames(2);

        Assert.Equal(["Room"], entered);
        Assert.Equal(2, backend.Asked.Count);
    }

    [Fact]
    public void A_backend_that_never_finishes_cannot_keep_the_game_out_of_the_scene()
    {
        // The number of askings cannot reach this value within the test, so only the frame limit
        // can let the scene in.
        var backend = new SlowBackend(framesToReady: int.MaxValue);
        HeadlessHost host = Booted(backend);

        host.Runtime.Scenes.LoadScene("Room");
        // One frame short of the limit the scene must still be out; the next step reaches the
        // limit and enters it with its textures unready.
        host.RunFrames(ScenePreparation.MaxFrames - 1);
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        host.Step();

        Assert.Equal("Room", host.Runtime.Scenes.ActiveScene.Name);
    }

    internal sealed class CaptionProbe : Component
    {
        /// <summary>
        /// Kept per instance, so starting the same component twice would show as 2.
        /// </summary>
        private int m_starts;

        /// <summary>
        /// Looks up one probe under each root, inactive ones included, and counts 0 for a root
        /// without any.
        /// </summary>
        public static int StartedIn(Scene scene) =>
            scene.RootObjects.Sum(static root => root.GetComponentInChildren<CaptionProbe>(includeInactive: true)?.m_starts ?? 0);

        /// <summary>
        /// Needs a Text on the same object, as Caption has in the Sign scene.
        /// </summary>
        protected override void OnStarted()
        {
            m_starts++;
            GetComponent<Engine.UI.Text>()!.Value = "Opened at start";
        }
    }

    private HeadlessHost Booted(SlowBackend backend)
    {
        HeadlessHost host = m_content.Boot("Start");
        host.Runtime.Renderer.Backend = backend;
        return host;
    }
}
