using Engine.Audio;
using Engine.Content;
using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// A scene on its way in: its objects being built (at once, or on a worker while the frames go on), then
/// waiting to be entered while the backend readies the textures of every sprite and atlas its build used.
/// </summary>
internal sealed class ScenePreparation(string sceneName, Task<SceneBuild> building)
{
    /// <summary>
    /// The longest a load waits for its textures; a backend that never finishes cannot keep the game out of
    /// the scene, which then loads the rest as it draws, as without preparation.
    /// </summary>
    public const int MaxFrames = 120;

    public string SceneName { get; } = sceneName;

    /// <summary>Whether the objects are built; the build's problems are then told once, by the frame loop.</summary>
    public bool IsBuilt => building.IsCompleted;

    /// <summary>Waits at most <paramref name="limit"/> for the build, a fault included; true once it is done.</summary>
    public bool AwaitBuild(TimeSpan limit) => ((IAsyncResult)building).AsyncWaitHandle.WaitOne(limit);

    /// <summary>The finished build; a build that threw (the builder catches content's faults) counts as one that made nothing.</summary>
    public SceneBuild Build => building.IsCompletedSuccessfully
        ? building.Result
        : SceneBuild.Failed(FaultReport());

    /// <summary>Whether a load asked for it; one readied ahead waits, ready, until one does or another replaces it.</summary>
    public bool Wanted { get; set; } = true;

    /// <summary>Set once the build's problems are logged and a failure told, so that happens once.</summary>
    public bool Reported { get; set; }

    public int FramesWaited { get; private set; }

    // Set in the frame the last of the textures went up, and once every clip is ready.
    private bool m_texturesReady;
    private bool m_clipsReady;

    /// <summary>
    /// Asks the backend and the audio output once more; true when the built scene may be entered now. The
    /// textures are readied first, then the shaders of its materials, one a frame; its clips are read on a
    /// worker meanwhile. Everything there at the first asking lets it in at once; otherwise it comes in the
    /// first frame that readied no texture or shader, since entering (every object enabled and started, the HUD
    /// made) and an upload or a compile each take a good part of a frame, unless the backend says the frame has
    /// room left (<see cref="IFrameRoom"/>): then the shaders follow the last upload, and the entry the last
    /// shader, in the same frame.
    /// </summary>
    public bool Ready(IRenderBackend backend, IAudioOutput audio)
    {
        FramesWaited++;
        IReadOnlyList<AudioClip> clips = Build.Clips;
        m_clipsReady = m_clipsReady || audio is not IAudioPreparer sounds || clips.Count == 0 || sounds.PrepareClips(clips);
        if (!m_texturesReady)
        {
            IReadOnlyList<string> textures = Build.TexturePaths;
            if (backend is ITexturePreparer preparer && textures.Count > 0 && !preparer.PrepareTextures(textures))
            {
                return FramesWaited >= MaxFrames;
            }

            m_texturesReady = true;
            if (FramesWaited > 1 && !HasRoomLeft(backend))
            {
                // The last of them went up in this frame.
                return false;
            }
        }

        IReadOnlyList<Material> materials = Build.Materials;
        bool shadersReady = backend is not IMaterialPreparer shaders || materials.Count == 0 || PrepareShaders(shaders, materials, backend);
        return (shadersReady && m_clipsReady) || FramesWaited >= MaxFrames;
    }

    /// <summary>
    /// Compiles shaders while the frame has room, one at least; true once none is left and there is room for the
    /// entry after what this frame compiled.
    /// </summary>
    private static bool PrepareShaders(IMaterialPreparer shaders, IReadOnlyList<Material> materials, IRenderBackend backend)
    {
        // Each call that answers false compiled one; the one that answers true compiled none.
        while (!shaders.PrepareMaterials(materials))
        {
            if (!HasRoomLeft(backend))
            {
                return false;
            }
        }

        return true;
    }

    private static bool HasRoomLeft(IRenderBackend backend) => backend is IFrameRoom { HasRoomLeft: true };

    /// <summary>
    /// The materials among <paramref name="assets"/> and those the components of <paramref name="roots"/> and
    /// their children, active or not, will make, each once.
    /// </summary>
    public static Material[] MaterialsOf(IReadOnlyList<object> assets, IReadOnlyList<SceneObject> roots)
    {
        var materials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        materials.UnionWith(assets.OfType<Material>());
        foreach (IMaterialsAhead maker in ComponentsOf<IMaterialsAhead>(roots))
        {
            materials.UnionWith(maker.MaterialsAhead());
        }

        return [.. materials];
    }

    /// <summary>
    /// The clips the components of <paramref name="roots"/> and their children, active or not, name ahead, each
    /// once; a name that is no clip is told when it is played.
    /// </summary>
    public static AudioClip[] ClipsOf(ContentLibrary content, IReadOnlyList<SceneObject> roots)
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (IClipsAhead component in ComponentsOf<IClipsAhead>(roots))
        {
            component.NameClipsAhead(paths);
        }

        var clips = new List<AudioClip>();
        var unheard = new ContentReport();
        foreach (string path in paths)
        {
            if (content.Load(typeof(AudioClip), path, unheard) is AudioClip clip)
            {
                clips.Add(clip);
            }
        }

        return [.. clips];
    }

    /// <summary>Every <typeparamref name="T"/> on <paramref name="roots"/> and their children, active or not.</summary>
    private static List<T> ComponentsOf<T>(IReadOnlyList<SceneObject> roots)
        where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return found;
    }

    /// <summary>The textures of the sprites and atlases among <paramref name="assets"/>, each once.</summary>
    public static string[] TexturesOf(IReadOnlyList<object> assets)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (object asset in assets)
        {
            switch (asset)
            {
                case Sprite sprite:
                    paths.Add(sprite.TexturePath);
                    break;
                case SpriteAtlas atlas:
                    paths.Add(atlas.TexturePath);
                    break;
                default:
                    break;
            }
        }

        return [.. paths.Order(StringComparer.Ordinal)];
    }

    private ContentReport FaultReport()
    {
        var report = new ContentReport();
        report.Add(SceneDefinition.PathOf(SceneName) + ".json", "", $"the scene could not be built: {building.Exception?.InnerException?.Message}");
        return report;
    }
}
