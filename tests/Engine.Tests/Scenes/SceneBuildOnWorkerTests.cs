/*
 * Checks how scene loads behave when the scene is built on a worker thread, by stepping a headless
 * runtime frame by frame. Booted enters Start, swaps in a SlowBackend that decides when textures
 * count as ready, and turns worker builds on. A test then asks for scenes, and StepUntil steps
 * frames, waiting for the worker after each. Results are read from the scenes entered, the paths
 * the backend was asked for and CountedOnBuild's tally. One test uses the content library alone,
 * to check that recorded asset use is kept per thread.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.StateMachines;
using Engine.Tests.Content;
using Engine.Tests.Fixtures;
using Engine.Tests.Support;
using Tests.Shared.Audio;

namespace Engine.Tests.Scenes;

/// <summary>
/// A scene asked for in a window is built on a worker while the frames go on, then entered once its
/// textures are ready; what the build finds wrong is told on the frame's thread.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class SceneBuildOnWorkerTests : IDisposable
{
    // Generous: a worker on a loaded machine may take a while to be scheduled; the loop ends as soon as it is done.
    private const int MaxFrames = 5000;

    /// <summary>
    /// Door carries CountedOnBuild, so each build of Room adds one to its tally. Stays exists only
    /// in Start, so finding it by name tells whether the old scene is still in.
    /// </summary>
    private readonly TempContent m_content = new TempContent()
        .Scene("Start", """{ "name": "Stays" }""")
        .Scene("Room", """
            { "name": "Wall", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/wall" } ] },
            { "name": "Door", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/door" }, { "type": "CountedOnBuild" } ] }
            """)
        .Scene("Hall", """{ "name": "Floor", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/floor" } ] }""");

    public SceneBuildOnWorkerTests()
    {
        // The scene and template files name these types as strings, so they are registered before
        // a test loads one.
        ContentTypes.RegisterComponent<CountedOnBuild>();
        ContentTypes.RegisterComponent<ThrowingSetter>();
        ContentTypes.RegisterComponent<MakesInPlay>();
        ContentTypes.Register<StateAction, ClipPreparationTests.KnockProbe>();
        m_content.Png("Sprites/wall", 8, 8).Png("Sprites/door", 8, 8).Png("Sprites/floor", 8, 8);
    }

    public void Dispose() => m_content.Dispose();

    [Fact]
    public void The_scene_is_built_once_even_when_asked_for_again_and_entered_once_its_textures_are_ready()
    {
        var backend = new SlowBackend(framesToReady: 2);
        HeadlessHost host = Booted(backend);
        // Listening starts after Start was entered, so the list holds only what the test itself
        // brings in.
        List<string> entered = EnteredScenes.Of(host);
        // The tally is static and is not reset between tests, so only the difference from here
        // counts.
        int builtBefore = CountedOnBuild.Made;

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        // Repeats the request while the first is still under way; a second build would raise the
        // tally by two instead of one.
        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        StepUntil(host, () => host.Runtime.Scenes.ActiveScene.Name == "Room");

        Assert.Equal(["Room"], entered);
        Assert.Equal(1, CountedOnBuild.Made - builtBefore);
        // SlowBackend copies the paths without sorting them, so door before wall is the runtime's
        // order, not that of the file, where Wall comes first.
        Assert.All(backend.Asked, asked => Assert.Equal(["Sprites/door", "Sprites/wall"], asked));
        Assert.NotNull(host.Runtime.Scenes.FindByName("Door"));
        Assert.Null(host.Runtime.Scenes.FindByName("Stays"));
    }

    [Fact]
    public void A_request_made_while_a_scene_is_built_replaces_it_and_the_first_is_never_entered()
    {
        var backend = new SlowBackend(framesToReady: 2);
        HeadlessHost host = Booted(backend);
        List<string> entered = EnteredScenes.Of(host);

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();
        host.Runtime.Scenes.LoadScene("Hall");
        StepUntil(host, () => host.Runtime.Scenes.ActiveScene.Name == "Hall");
        // Runs on after Hall is in, so that a leftover build of Room would have frames in which to
        // be entered by mistake.
        host.RunFrames(5);

        Assert.Equal(["Hall"], entered);
        // Only the last asking is checked, because Room's textures may have been asked for before
        // Hall took its place.
        Assert.Equal(["Sprites/floor"], backend.Asked[^1]);
    }

    [Fact]
    public void The_templates_a_scene_opens_with_or_names_are_read_with_it_and_their_textures_readied_and_a_broken_one_fails_nothing()
    {
        // The HUD names a spark it makes in play; the spark's own picture and sound are readied too.
        m_content.Write("Hud.json", """{ "objects": [ { "name": "Hud", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/hud" }, { "type": "MakesInPlay", "m_Template": "Spark" } ] } ] }""")
            .Write("Spark.json", """
                { "objects": [ { "name": "Spark", "components": [ { "type": "SpriteRenderer", "sprite": "Sprites/spark" },
                  { "type": "StateMachine", "states": [ { "name": "Lit", "actions": [ { "type": "KnockProbe", "clip": "Audio/crackle" } ] } ] } ] } ] }
                """)
            .Write("Broken.json", """{ "objects": [ { "name": "X" } """)
            .Png("Sprites/hud", 8, 8)
            .Png("Sprites/spark", 8, 8);
        // WriteAllBytes does not create folders, so Audio has to exist first.
        Directory.CreateDirectory(Path.Combine(m_content.Root, "Audio"));
        File.WriteAllBytes(Path.Combine(m_content.Root, "Audio", "crackle.wav"), SoundFiles.Wav(8000, 1, 800));
        var backend = new SlowBackend(framesToReady: 1);
        HeadlessHost host = Booted(backend);
        var audio = new ClipReadingOutput(framesToRead: 1);
        host.Runtime.Audio = audio;
        // Of the three companions only Hud can be read: Broken lacks its closing brackets and
        // Missing has no file.
        host.Runtime.Scenes.CompanionTemplates = scene => scene == "Room" ? ["Broken", "Hud", "Missing"] : [];
        using LogCapture log = Log.Capture();

        host.Runtime.Scenes.LoadScene("Room");
        StepUntil(host, () => host.Runtime.Scenes.ActiveScene.Name == "Room");

        // Door and wall come from the scene, hud from the companion template, and spark from the
        // template that Hud names in m_Template. Broken and Missing add nothing.
        Assert.Equal(["Sprites/door", "Sprites/hud", "Sprites/spark", "Sprites/wall"], backend.Asked[^1]);
        Assert.Equal(["Audio/crackle"], audio.Asked[^1]);
        // Reading a companion template ahead does not put its objects in the scene; Hud appears
        // only after Instantiate below.
        Assert.Null(host.Runtime.Scenes.FindByName("Hud"));
        // The failed read of Broken stays silent during the build. Its error is logged once code
        // loads that template itself, which gives null.
        Assert.Empty(log.Errors);
        Assert.NotNull(host.Runtime.Content.Load<ObjectTemplate>("Hud")?.Instantiate());
        Assert.NotNull(host.Runtime.Scenes.FindByName("Hud"));
        Assert.Null(host.Runtime.Content.Load<ObjectTemplate>("Broken"));
        Assert.Contains(log.Errors, e => e.Contains("Broken.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first case is cut off before its closing brackets and fails as JSON. The second is well
    /// formed, so it can fail only when its component is made or filled.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "name": "X" } """)]
    [InlineData("""{ "objects": [ { "name": "X", "components": [ { "type": "ThrowingSetter", "value": 1 } ] } ] }""")]
    public void A_broken_scene_built_on_a_worker_is_logged_with_its_file_and_told_on_the_frames_thread_and_the_game_stays(string broken)
    {
        m_content.Write("Scenes/Broken.json", broken);
        HeadlessHost host = Booted(new SlowBackend(framesToReady: 1));
        // Serves both as the sign that the failure was told, while null means not yet, and as the
        // id of the thread that told it.
        int? failedOn = null;
        host.Runtime.Scenes.LoadFailed += _ => failedOn = Environment.CurrentManagedThreadId;
        using LogCapture log = Log.Capture();

        host.Runtime.Scenes.LoadScene("Broken");
        StepUntil(host, () => failedOn is not null);
        host.Step();

        // Step is called from this thread, so an equal id means the handler ran within a frame and
        // not on the worker.
        Assert.Equal(Environment.CurrentManagedThreadId, failedOn);
        Assert.Equal("Start", host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(host.Runtime.Scenes.FindByName("Stays"));
        Assert.Contains(log.Errors, e => e.Contains("Scenes/Broken.json", StringComparison.Ordinal));
        Assert.Contains(log.Errors, e => e.Contains("the game stays in 'Start'", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_build_records_only_the_assets_its_own_thread_loads()
    {
        ContentLibrary library = m_content.Library();
        // The two events force the overlap: the other thread loads only once recording has begun,
        // and recording ends only after that load. Without them the door could load outside the
        // recording and the test would prove nothing.
        using var recording = new ManualResetEventSlim();
        using var otherLoaded = new ManualResetEventSlim();
        var used = new List<object>();

        Task other = Task.Run(() =>
        {
            recording.Wait();
            library.Load<Sprite>("Sprites/door");
            otherLoaded.Set();
        });
        Sprite? own = library.RecordUse(used, () =>
        {
            recording.Set();
            otherLoaded.Wait();
            return library.Load<Sprite>("Sprites/floor");
        });
        // The task must have ended before the events it uses are disposed at the end of the
        // method.
        await other;

        Assert.NotNull(own);
        Assert.Equal([own], used);
    }

    [Fact]
    public void A_scene_readied_ahead_waits_unentered_and_a_load_of_it_then_enters_it_at_the_end_of_the_asking_frame()
    {
        var backend = new SlowBackend(framesToReady: 2);
        HeadlessHost host = Booted(backend);
        List<string> entered = EnteredScenes.Of(host);
        int builtBefore = CountedOnBuild.Made;

        Assert.True(host.Runtime.Scenes.ReadyAhead("Room"));
        // A second call is refused while the first one's scene is being readied.
        Assert.False(host.Runtime.Scenes.ReadyAhead("Room"));
        // The backend says ready at its second asking, so from here only the missing LoadScene
        // keeps Room out; the three further frames show that it waits.
        StepUntil(host, () => backend.Asked.Count >= 2);
        host.RunFrames(3);
        Assert.Empty(entered);

        host.Runtime.Scenes.LoadScene("Room");
        host.Step();

        Assert.Equal(["Room"], entered);
        Assert.Equal(1, CountedOnBuild.Made - builtBefore);
    }

    [Fact]
    public void A_load_asked_for_wins_over_readying_ahead_and_an_unknown_scene_is_not_readied()
    {
        HeadlessHost host = Booted(new SlowBackend(framesToReady: 1));
        List<string> entered = EnteredScenes.Of(host);

        Assert.True(host.Runtime.Scenes.ReadyAhead("Room"));
        host.Step();
        host.Runtime.Scenes.LoadScene("Hall");
        // Refused because the load of Hall is under way. The refusal of Nowhere below has another
        // cause, as by then Hall is in and no such scene exists.
        Assert.False(host.Runtime.Scenes.ReadyAhead("Room"));
        StepUntil(host, () => entered.Count > 0);
        Assert.False(host.Runtime.Scenes.ReadyAhead("Nowhere"));
        host.RunFrames(3);

        Assert.Equal(["Hall"], entered);
    }

    /// <summary>
    /// Start is entered before the backend is swapped in, so Asked holds nothing from booting.
    /// Worker builds are likewise turned on only for the loads that follow.
    /// </summary>
    private HeadlessHost Booted(SlowBackend backend)
    {
        HeadlessHost host = m_content.Boot("Start");
        host.Runtime.Renderer.Backend = backend;
        host.Runtime.Scenes.BuildsOnWorker = true;
        return host;
    }

    /// <summary>Runs frames until <paramref name="done"/>, each once the worker's build, if one is under way, is done.</summary>
    private static void StepUntil(HeadlessHost host, Func<bool> done)
    {
        // The condition is tested before each step, so no frame runs if it already holds.
        for (int frame = 0; frame < MaxFrames && !done(); frame++)
        {
            host.Step();
            // Waiting here lets the next frame find the build finished, so the number of frames
            // needed does not depend on how fast the worker runs.
            Assert.True(host.Runtime.Scenes.AwaitBuildOnWorker(TimeSpan.FromSeconds(30)), "the scene's build on a worker took over 30 s");
        }

        // The loop also ends when the frames run out, so the condition is checked once more to
        // tell the two apart.
        Assert.True(done(), "the scene's build never finished");
    }
}

/// <summary>Counts how many times a file made it, to tell one build from two.</summary>
public sealed class CountedOnBuild : Component
{
    private static int s_made;

    /// <summary>
    /// The constructor can run on a worker while a test reads the tally on its own thread, hence
    /// the atomic increment here and the volatile read below.
    /// </summary>
    public CountedOnBuild() => Interlocked.Increment(ref s_made);

    public static int Made => Volatile.Read(ref s_made);
}
