using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// Loads scenes by name in single mode: the new scene replaces the loaded one, and only the objects marked
/// to survive scene loads remain. A scene named "Welcome" is the file Scenes/Welcome.json under content.
/// </summary>
public sealed class SceneManager
{
    private readonly EngineRuntime m_runtime;
    private string? m_pendingLoad;
    private ScenePreparation? m_preparing;
    private bool m_hasLoadedScene;

    internal SceneManager(EngineRuntime runtime)
    {
        m_runtime = runtime;
        ActiveScene = new Scene("Start-up", runtime);
        SurvivorScene = new Scene("Survivors", runtime, isSurvivorScene: true);
    }

    /// <summary>
    /// Raised after a load has built and enabled the new scene's objects, before any of them starts.
    /// Handlers run in the order they subscribed.
    /// </summary>
    public event ActiveSceneChangedHandler? ActiveSceneChanged;

    /// <summary>Raised with the scene's name when a load fails and the active scene stays; the game tells the player.</summary>
    public event Action<string>? LoadFailed;

    /// <summary>The scene that new objects join; before the first load, an empty start-up scene.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>
    /// The textures of the sprites and atlases the active scene's build used, for a backend to ready before
    /// its first frame when nothing could be readied ahead (the first scene, loaded before the window opened).
    /// </summary>
    public IReadOnlyList<string> ActiveSceneTextures { get; private set; } = [];

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene SurvivorScene { get; }

    /// <summary>
    /// Builds a requested scene's objects on a worker while the frames go on, when the backend readies
    /// textures ahead too: reading a level's files and making its objects for the first time takes longer
    /// than a frame, and the scene is only entered once all of it is ready anyway. A host turns it on where
    /// nothing counts frames (a player's window, not a script), since the frames a build takes vary; without
    /// it the scene is built at the end of the frame that asked.
    /// </summary>
    public bool BuildsOnWorker { get; set; }

    /// <summary>
    /// The object templates a scene makes as it opens or soon after (a level's HUD and its panels), by scene
    /// name; none when unset. A scene built on a worker builds an unseen copy of each beside its own objects,
    /// and of every template its objects name, so their files are read and their textures readied before the
    /// scene shows, and the frames that make them read nothing. A template that cannot be built changes
    /// nothing here: it is told when it is made.
    /// </summary>
    public Func<string, IReadOnlyList<string>>? CompanionTemplates { get; set; }

    public bool SceneExists(string sceneName) =>
        m_runtime.Content.Exists(SceneDefinition.PathOf(sceneName), typeof(SceneDefinition));

    /// <summary>
    /// Asks for <paramref name="sceneName"/> to replace the active scene at the end of this frame, so the
    /// next frame starts in it. A later request in the same frame wins. An unknown name is logged and ignored.
    /// With a backend that readies textures ahead (a window), the scene is built at the end of this frame (or
    /// from then on a worker, see <see cref="BuildsOnWorker"/>) and entered at the end of the frame its textures
    /// are ready in, a few frames on; a request made meanwhile replaces it.
    /// </summary>
    public bool LoadScene(string sceneName)
    {
        if (!SceneExists(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not in content: expected {SceneDefinition.PathOf(sceneName)}.json.");
            return false;
        }

        m_pendingLoad = sceneName;
        return true;
    }

    /// <summary>
    /// Starts readying <paramref name="sceneName"/> as a load would, without entering it, when the player's choice
    /// of it is plain before it is made (a door pressed, hovered or focused): a load of it asked for later goes on
    /// from where the readying got, and is entered as soon as that is done. Only where scenes are readied over
    /// frames (<see cref="BuildsOnWorker"/>, a backend that readies textures ahead); elsewhere a load builds
    /// the scene in one go anyway. A load asked for wins; a scene readied ahead before is dropped for this one
    /// (its build finishes on its worker, unseen); an unknown name is ignored. False when nothing was started.
    /// </summary>
    public bool ReadyAhead(string sceneName)
    {
        if (!BuildsOnWorker || m_runtime.Renderer.Backend is not ITexturePreparer || m_pendingLoad is not null
            || m_preparing is { Wanted: true } || m_preparing?.SceneName == sceneName || !SceneExists(sceneName))
        {
            return false;
        }

        m_preparing = Prepare(sceneName);
        m_preparing.Wanted = false;
        return true;
    }

    /// <summary>
    /// Replaces the active scene now; the host uses it for the first scene, the frame loop for requests. The
    /// new scene's objects are built before the old scene goes, so a scene that cannot be built leaves the
    /// game where it was, with the error logged and <see cref="LoadFailed"/> raised.
    /// </summary>
    public bool LoadSceneNow(string sceneName)
    {
        // A scene loaded now wins over one still being readied.
        m_preparing = null;
        SceneBuild build = Build(m_runtime.Content, sceneName, companions: null);
        if (!Report(sceneName, build) || build.Roots is not { } roots)
        {
            return false;
        }

        Enter(sceneName, roots, build);
        return true;
    }

    /// <summary>
    /// The new scene's objects, outside the world, with what the build found wrong; it touches nothing but the
    /// content library and the objects it makes, so it may run on any thread.
    /// </summary>
    private static SceneBuild Build(ContentLibrary content, string sceneName, IReadOnlyList<string>? companions)
    {
        var report = new ContentReport();
        var used = new List<object>();
        var kept = new List<object>();
        var unseen = new List<SceneObject>();
        var built = new HashSet<ObjectTemplate>(ReferenceEqualityComparer.Instance);
        List<SceneObject>? roots = content.RecordUse(used, () =>
        {
            try
            {
                List<SceneObject>? made = content.Load(typeof(SceneDefinition), SceneDefinition.PathOf(sceneName), report) is SceneDefinition definition
                    ? ObjectTreeBuilder.Build(definition.Document, content, report)
                    : null;
                if (made is not null && companions is not null)
                {
                    BuildUnseen(content, [], used, unseen, built);
                }

                return made;
            }
#pragma warning disable CA1031 // Content must never end the game: a fault the loaders missed still only fails this load.
            catch (Exception error)
#pragma warning restore CA1031
            {
                report.Add(SceneDefinition.PathOf(sceneName) + ".json", "", $"the scene could not be built: {error.GetType().Name}: {error.Message}");
                return null;
            }
        });

        if (roots is null)
        {
            return SceneBuild.Failed(report);
        }

        if (companions is { Count: > 0 })
        {
            // The companions are the same for every scene that makes them: what they are made of is kept.
            content.RecordUse(kept, () =>
            {
                BuildUnseen(content, companions, kept, unseen, built);
                return kept;
            }, forKeeps: true);
        }

        // What the copies made in play will draw and play is readied with the scene's own.
        List<SceneObject> all = [.. roots, .. unseen];
        AudioClip[] clips = ScenePreparation.ClipsOf(content, all);
        string[] keptTextures = ScenePreparation.TexturesOf(kept);
        return new SceneBuild(
            roots, report, [.. ScenePreparation.TexturesOf(used).Union(keptTextures).Order(StringComparer.Ordinal)], keptTextures,
            ScenePreparation.MaterialsOf([.. used, .. kept], all), clips, [.. used, .. clips]);
    }

    /// <summary>
    /// Builds a copy of each of <paramref name="companions"/>, and of every template recorded in
    /// <paramref name="used"/> so far (the scene's objects name those they make in play: a pool's items, a list's
    /// rows), into <paramref name="unseen"/>, to be dropped: what it read stays loaded, and the recording lists
    /// it, its textures too. A template in <paramref name="built"/> is not built again.
    /// </summary>
    private static void BuildUnseen(ContentLibrary content, IReadOnlyList<string> companions, List<object> used, List<SceneObject> unseen, HashSet<ObjectTemplate> built)
    {
        // Their problems are the templates' own, told when they are made in play, not the scene's.
        var unheard = new ContentReport();
        foreach (string path in companions)
        {
            Unheard(() => content.Load(typeof(ObjectTemplate), path, unheard));
        }

        // The list grows as copies load templates of their own; each is built once.
        for (int i = 0; i < used.Count; i++)
        {
            if (used[i] is ObjectTemplate template && built.Add(template))
            {
                Unheard(() => unseen.Add(template.Build(unheard, [template.ResourcePath])));
            }
        }
    }

    private static void Unheard(Action work)
    {
        try
        {
            work();
        }
#pragma warning disable CA1031 // A template that cannot be built must not fail the scene that only makes it later.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>Logs the build's problems on the frame's thread; false, told to the listeners, when nothing could be built.</summary>
    private bool Report(string sceneName, SceneBuild build)
    {
        build.Report.LogAll();
        if (build.Roots is not null)
        {
            return true;
        }

        Log.Error($"Scene '{sceneName}' cannot be loaded: {SceneDefinition.PathOf(sceneName)}.json is missing, is not a scene file or could not be built; the game stays in '{ActiveScene.Name}'.");
        LoadFailed?.Invoke(sceneName);
        return false;
    }

    private void Enter(string sceneName, List<SceneObject> roots, SceneBuild build)
    {
        ActiveSceneTextures = build.TexturePaths;
        Scene? previous = m_hasLoadedScene ? ActiveScene : null;
        ActiveScene.Unload();
        var scene = new Scene(sceneName, m_runtime);
        ActiveScene = scene;
        m_hasLoadedScene = true;
        foreach (SceneObject root in roots)
        {
            scene.AddRoot(root);
        }

        RaiseActiveSceneChanged(previous, scene);
        ReleaseWhatTheSceneLeftUsed(build);
    }

    /// <summary>
    /// The scene left is gone: the content library lets go of the assets no build but its own used, and the
    /// backends of the textures, glyph pages and sounds only it used.
    /// </summary>
    private void ReleaseWhatTheSceneLeftUsed(SceneBuild build)
    {
        m_runtime.Content.ReleaseSceneAssetsBut(build.Assets);
        var resources = new SceneResources(build.TexturePaths, build.KeptTexturePaths, build.Clips);
        (m_runtime.Renderer.Backend as ISceneResourceHolder)?.SceneEntered(resources);
        (m_runtime.Audio as ISceneResourceHolder)?.SceneEntered(resources);
    }

    /// <summary>Tells each listener in turn; one that throws on the new scene's content is logged and the others still hear of it.</summary>
    private void RaiseActiveSceneChanged(Scene? previous, Scene scene)
    {
        if (ActiveSceneChanged is not { } listeners)
        {
            return;
        }

        foreach (ActiveSceneChangedHandler listener in listeners.GetInvocationList().Cast<ActiveSceneChangedHandler>())
        {
            try
            {
                listener(previous, scene);
            }
#pragma warning disable CA1031 // As with a component's hook, a listener's fault is logged and the game goes on.
            catch (Exception error)
#pragma warning restore CA1031
            {
                Log.Error($"{listener.Method.DeclaringType?.Name}.{listener.Method.Name} threw when the scene '{scene.Name}' became active: {error}");
            }
        }
    }

    /// <summary>The first active object with <paramref name="tag"/>, in the active scene first, then among survivors.</summary>
    public SceneObject? FindWithTag(string tag) => Find(static (o, t) => o.Tag == t, tag);

    /// <summary>The first active object named <paramref name="name"/>, in the active scene first, then among survivors.</summary>
    public SceneObject? FindByName(string name) => Find(static (o, n) => o.Name == n, name);

    /// <summary>Appends every <typeparamref name="T"/> of the active scene and the survivors, active objects only unless asked.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (Scene scene in (Scene[])[ActiveScene, SurvivorScene])
        {
            foreach (SceneObject root in scene.RootObjects)
            {
                root.GetComponentsInChildren(results, includeInactive);
            }
        }
    }

    /// <summary>
    /// For a run whose frames are stepped by hand (a test's): waits at most <paramref name="limit"/> for the scene
    /// being built on a worker, so the frames that follow see it built; true when there is none or it is done.
    /// </summary>
    internal bool AwaitBuildOnWorker(TimeSpan limit) => m_preparing is not { } preparing || preparing.AwaitBuild(limit);

    internal void ApplyPendingLoad()
    {
        // A second request for the scene being readied (a double tap, or the tap after a press readied it) is
        // the one already under way.
        if (m_pendingLoad is not null && m_pendingLoad == m_preparing?.SceneName)
        {
            m_pendingLoad = null;
            m_preparing.Wanted = true;
        }

        if (m_pendingLoad is not null)
        {
            // A build still running for a request replaced here finishes on its worker, unseen.
            string sceneName = m_pendingLoad;
            m_pendingLoad = null;
            m_preparing = Prepare(sceneName);
        }

        if (m_preparing is not { IsBuilt: true } preparing)
        {
            return;
        }

        if (!preparing.Wanted)
        {
            // Readied ahead: its textures go up meanwhile; what its build found wrong is told if it is asked for.
            if (preparing.Build.Roots is not null)
            {
                preparing.Ready(m_runtime.Renderer.Backend, m_runtime.Audio);
            }

            return;
        }

        if (!preparing.Reported)
        {
            preparing.Reported = true;
            if (!Report(preparing.SceneName, preparing.Build))
            {
                m_preparing = null;
                return;
            }
        }

        if (preparing.Ready(m_runtime.Renderer.Backend, m_runtime.Audio))
        {
            m_preparing = null;
            Enter(preparing.SceneName, preparing.Build.Roots!, preparing.Build);
            // The new scene's objects start here, at the end of the frame that entered it, which has little else
            // to do, rather than in its first frame, which also lays out and draws all of it for the first time;
            // the texts their starts make are then baked with the rest.
            m_runtime.Components.RunStarts();
            m_runtime.Renderer.BakeTextsAhead();
        }
    }

    // Apart from the frame's check, since the build's closure would otherwise be made at every call of it.
    private ScenePreparation Prepare(string sceneName)
    {
        ContentLibrary content = m_runtime.Content;
        if (BuildsOnWorker && m_runtime.Renderer.Backend is ITexturePreparer)
        {
            IReadOnlyList<string> companions = CompanionTemplates?.Invoke(sceneName) ?? [];
            return new ScenePreparation(sceneName, Task.Run(() => Build(content, sceneName, companions)));
        }

        return new ScenePreparation(sceneName, Task.FromResult(Build(content, sceneName, companions: null)));
    }

    private SceneObject? Find(Func<SceneObject, string, bool> match, string key)
    {
        return Search(ActiveScene.RootObjects) ?? Search(SurvivorScene.RootObjects);

        SceneObject? Search(IReadOnlyList<SceneObject> objects)
        {
            foreach (SceneObject candidate in objects)
            {
                if (!candidate.ActiveInHierarchy)
                {
                    continue;
                }

                if (match(candidate, key))
                {
                    return candidate;
                }

                if (Search(candidate.Children) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }
}
