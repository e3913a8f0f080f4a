namespace Engine.Scenes;

/// <summary>A loaded scene: a named list of root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> m_roots = [];

    internal Scene(string name, EngineRuntime runtime, bool isSurvivorScene = false)
    {
        Name = name;
        Runtime = runtime;
        IsSurvivorScene = isSurvivorScene;
    }

    public string Name { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The scene that holds objects marked to survive scene loads; it is never unloaded.</summary>
    public bool IsSurvivorScene { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> RootObjects => m_roots;

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        m_roots.Add(root);
        root.SetRootScene(this);
        root.RefreshSubtree();
    }

    internal void RemoveRoot(SceneObject root)
    {
        if (m_roots.Remove(root))
        {
            root.SetRootScene(null);
        }
    }

    internal int IndexOfRoot(SceneObject root) => m_roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (m_roots.Remove(root))
        {
            m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), root);
        }
    }

    /// <summary>Destroys every root object now, as replacing the scene requires.</summary>
    internal void Unload()
    {
        IsLoaded = false;
        for (int i = m_roots.Count - 1; i >= 0; i--)
        {
            if (i < m_roots.Count)
            {
                m_roots[i].DestroyImmediate();
            }
        }
    }
}
