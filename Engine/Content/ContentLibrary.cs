using Engine.Diagnostics;

namespace Engine.Content;

/// <summary>
/// Loads resources by resource path from the content folder: "Configs/LevelCfg" is the file
/// Configs/LevelCfg.json under it. Loading is synchronous. An asset that only code asked for (the tables, the
/// root canvas and what start-up loads) is kept for the run; one that a scene's build used is the scenes', kept
/// while a scene entered last used it (<see cref="ReleaseSceneAssetsBut"/>); <see cref="Forget"/> drops all.
/// An unknown path gives none; a path that would leave the folder is refused with an error line.
/// Loads may come from several threads (a scene built on a worker while the frames go on): one load at a
/// time reads and fills the cache.
/// </summary>
public sealed class ContentLibrary
{
    private readonly Dictionary<Type, IAssetLoader> m_loaders = [];
    private readonly Dictionary<(Type, string), object> m_cache = [];

    // The cached assets some scene's build used: those go when the scene entered does not use them. A table a
    // level's build happens to name stays with the scenes' while code that asked for it keeps its own copy.
    private readonly HashSet<(Type, string)> m_ofScenes = [];

    // The assets of the templates kept for every scene that makes them (a level's HUD and panels): those stay.
    private readonly HashSet<(Type, string)> m_kept = [];
    private readonly Lock m_gate = new();

    // The loads under way, innermost last: a resource that names one of them, itself or through others,
    // is a cycle that would otherwise recurse until the stack runs out. Only the thread holding the gate
    // touches it, so it is that thread's chain.
    private readonly List<(Type Type, string Path)> m_loading = [];

    // While a scene is built, every asset it asks for, found in the cache or read anew, so what it will draw
    // and play can be readied before it shows. Each thread records its own build, for one library.
    [ThreadStatic]
    private static (ContentLibrary Library, List<object> Used, bool ForKeeps)? t_recording;

    /// <summary>Separates a file's resource path from the name of a part inside it, as in "Atlas/Items#key".</summary>
    public const char PartSeparator = '#';

    public ContentLibrary(string rootDirectory)
    {
        ArgumentException.ThrowIfNullOrEmpty(rootDirectory);
        Resolver = new ContentResolver(rootDirectory);
        RootDirectory = Resolver.Root;
        RegisterLoader(typeof(TextResource), new TextResourceLoader());
        RegisterLoader(typeof(ObjectTemplate), new ObjectTemplateLoader());
        RegisterLoader(typeof(ConfigAsset), new ConfigAssetLoader());
        RegisterLoader(typeof(SceneDefinition), new SceneDefinitionLoader());
        RegisterLoader(typeof(Animation.AnimationSet), new Animation.AnimationSetLoader());
        RegisterLoader(typeof(Rendering.Sprite), new Rendering.SpriteLoader());
        RegisterLoader(typeof(Rendering.SpriteAtlas), new Rendering.SpriteAtlasLoader());
        RegisterLoader(typeof(Rendering.Material), new Rendering.MaterialLoader());
        RegisterLoader(typeof(Audio.AudioClip), new Audio.AudioClipLoader());
    }

    public string RootDirectory { get; }

    /// <summary>Turns resource paths into files inside <see cref="RootDirectory"/>; every file opened from content goes through it.</summary>
    public ContentResolver Resolver { get; }

    /// <summary>Loads assets of <paramref name="assetType"/> and of every class derived from it with <paramref name="loader"/>.</summary>
    public void RegisterLoader(Type assetType, IAssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(assetType);
        ArgumentNullException.ThrowIfNull(loader);
        m_loaders[assetType] = loader;
    }

    public bool CanLoad(Type assetType) => FindLoader(assetType) is not null;

    /// <summary>The asset at <paramref name="resourcePath"/>, or none when no file of that kind is there; load problems are logged.</summary>
    public T? Load<T>(string resourcePath)
        where T : class => (T?)Load(typeof(T), resourcePath);

    public object? Load(Type assetType, string resourcePath)
    {
        // Levels load their sounds and sprites by path while they play; a cached asset costs no report.
        ArgumentNullException.ThrowIfNull(resourcePath);
        lock (m_gate)
        {
            if (Recorded() is null && m_cache.TryGetValue((assetType, resourcePath), out object? cached))
            {
                return cached;
            }
        }

        var report = new ContentReport();
        object? asset = Load(assetType, resourcePath, report);
        report.LogAll();
        return asset;
    }

    /// <summary>
    /// Drops every asset loaded so far, so the next load of each reads its file again: a developer's edit of the
    /// content while the game runs. Objects already built keep what they were built from.
    /// </summary>
    public void Forget()
    {
        lock (m_gate)
        {
            m_cache.Clear();
            m_ofScenes.Clear();
            m_kept.Clear();
        }
    }

    /// <summary>
    /// A scene was entered: forgets every asset a scene's build used that is not among <paramref name="sceneAssets"/>
    /// (what the entered scene's build used), so the next load reads its file again. Whoever holds one still has
    /// it; the library stops keeping it alive. What only code asked for is not touched.
    /// </summary>
    internal void ReleaseSceneAssetsBut(IReadOnlyList<object> sceneAssets)
    {
        ArgumentNullException.ThrowIfNull(sceneAssets);
        var kept = new HashSet<object>(sceneAssets, ReferenceEqualityComparer.Instance);
        lock (m_gate)
        {
            m_ofScenes.RemoveWhere(key =>
            {
                if (m_cache.TryGetValue(key, out object? asset) && kept.Contains(asset))
                {
                    return false;
                }

                m_cache.Remove(key);
                return true;
            });
        }
    }

    /// <summary>Whether an asset of <paramref name="assetType"/> at <paramref name="resourcePath"/> is loaded and kept now.</summary>
    public bool IsLoaded(Type assetType, string resourcePath)
    {
        lock (m_gate)
        {
            return m_cache.ContainsKey((assetType, resourcePath));
        }
    }

    /// <summary>
    /// Runs <paramref name="build"/> and lists, in <paramref name="used"/>, every asset it loaded, from the
    /// cache or not, and the assets those were made of. Recordings do not nest: the outermost lists all. What a
    /// recording <paramref name="forKeeps"/> lists is kept for the run, as what code asks for is; what another
    /// lists is the scenes' (<see cref="ReleaseSceneAssetsBut"/>).
    /// </summary>
    internal T RecordUse<T>(List<object> used, Func<T> build, bool forKeeps = false)
    {
        if (t_recording is not null)
        {
            return build();
        }

        t_recording = (this, used, forKeeps);
        try
        {
            return build();
        }
        finally
        {
            t_recording = null;
        }
    }

    /// <summary>Whether a file that some loader reads stands at <paramref name="resourcePath"/>.</summary>
    public bool Exists(string resourcePath, Type assetType) =>
        FindLoader(assetType) is { } loader && IsSafe(resourcePath) && TryLocate(FilePart(resourcePath), loader.Extensions, out _);

    /// <summary>The file as problems name it: "content/" and its path under the folder.</summary>
    public string DisplayName(string filePath) =>
        "content/" + Path.GetRelativePath(RootDirectory, filePath).Replace('\\', '/');

    internal object? Load(Type assetType, string resourcePath, ContentReport report)
    {
        ArgumentNullException.ThrowIfNull(resourcePath);
        lock (m_gate)
        {
            return LoadLocked(assetType, resourcePath, report);
        }
    }

    private object? LoadLocked(Type assetType, string resourcePath, ContentReport report)
    {
        if (m_cache.TryGetValue((assetType, resourcePath), out object? cached))
        {
            Record(assetType, resourcePath, cached);
            return cached;
        }

        if (!IsSafe(resourcePath))
        {
            Log.Error($"Resource path '{resourcePath}' is refused: a resource path is relative to the content folder and stays inside it.");
            return null;
        }

        IAssetLoader loader = FindLoader(assetType)
            ?? throw new InvalidOperationException($"No loader reads {assetType.Name} assets; register one with {nameof(RegisterLoader)}.");
        int cycleStart = m_loading.IndexOf((assetType, resourcePath));
        if (cycleStart >= 0)
        {
            string cycle = string.Join(" -> ", m_loading.Skip(cycleStart).Select(static l => l.Path));
            report.Add(DisplayName(Path.Combine(RootDirectory, FilePart(resourcePath))), "", $"a cycle of resources: {cycle} -> {resourcePath}");
            return null;
        }

        m_loading.Add((assetType, resourcePath));
        try
        {
            return LoadUncached(assetType, resourcePath, loader, report);
        }
        finally
        {
            m_loading.RemoveAt(m_loading.Count - 1);
        }
    }

    private object? LoadUncached(Type assetType, string resourcePath, IAssetLoader loader, ContentReport report)
    {
        object? asset;
        int partMark = resourcePath.IndexOf(PartSeparator, StringComparison.Ordinal);
        if (partMark >= 0)
        {
            if (loader is not IAssetPartLoader partLoader)
            {
                Log.Error($"Resource path '{resourcePath}' names a part, but {assetType.Name} assets cannot be picked out of a file.");
                return null;
            }

            asset = partLoader.LoadPart(this, resourcePath[..partMark], resourcePath[(partMark + 1)..], report);
        }
        else
        {
            if (!TryLocate(resourcePath, loader.Extensions, out string file))
            {
                return null;
            }

            try
            {
                asset = loader.Load(new AssetLoadContext(this, resourcePath, file, DisplayName(file), report), assetType);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The file was found but the system will not hand it over: a load error like any other.
                report.Add(DisplayName(file), "", $"the file cannot be read: {error.Message}");
                return null;
            }
        }

        if (asset is not null && !assetType.IsInstanceOfType(asset))
        {
            report.Add(resourcePath, "", $"the resource holds a {asset.GetType().Name}, not a {assetType.Name}");
            return null;
        }

        if (asset is not null)
        {
            m_cache[(assetType, resourcePath)] = asset;
            Record(assetType, resourcePath, asset);
        }

        return asset;
    }

    private List<object>? Recorded() => t_recording is { } recording && recording.Library == this ? recording.Used : null;

    private void Record(Type assetType, string resourcePath, object asset)
    {
        if (Recorded() is not { } used)
        {
            return;
        }

        used.Add(asset);
        if (t_recording!.Value.ForKeeps)
        {
            m_kept.Add((assetType, resourcePath));
            m_ofScenes.Remove((assetType, resourcePath));
        }
        else if (!m_kept.Contains((assetType, resourcePath)))
        {
            m_ofScenes.Add((assetType, resourcePath));
        }
    }

    private IAssetLoader? FindLoader(Type assetType)
    {
        for (Type? type = assetType; type is not null; type = type.BaseType)
        {
            if (m_loaders.TryGetValue(type, out IAssetLoader? loader))
            {
                return loader;
            }
        }

        return null;
    }

    private bool TryLocate(string resourcePath, IReadOnlyList<string> extensions, out string file)
    {
        foreach (string extension in extensions)
        {
            if (Resolver.TryResolve(resourcePath, extension, out file))
            {
                return true;
            }
        }

        file = "";
        return false;
    }

    private static string FilePart(string resourcePath)
    {
        int partMark = resourcePath.IndexOf(PartSeparator, StringComparison.Ordinal);
        return partMark < 0 ? resourcePath : resourcePath[..partMark];
    }

    private static bool IsSafe(string resourcePath) => ContentResolver.IsWellFormed(FilePart(resourcePath));
}
