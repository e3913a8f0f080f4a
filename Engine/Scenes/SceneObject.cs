namespace Engine.Scenes;

/// <summary>
/// A node of the scene tree: a name, a tag, an active flag, a transform, ordered children and components.
/// An object is in the world while its root belongs to a <see cref="Scene"/>; objects being built from a file
/// are outside it and get no hooks until they are attached.
/// </summary>
public sealed partial class SceneObject
{
    public const string UntaggedTag = "Untagged";

    private static readonly Func<SceneObject, Transform> s_plainTransform = static owner => new Transform(owner);

    private bool m_activeSelf = true;
    private Scene? m_rootScene;

    /// <summary>Creates an active object at the root of the active scene of the current runtime.</summary>
    public SceneObject(string name)
        : this(name, EngineRuntime.Current.Scenes.ActiveScene)
    {
    }

    /// <summary>Creates an active object at the root of <paramref name="scene"/>.</summary>
    public SceneObject(string name, Scene scene)
        : this(name, s_plainTransform)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.AddRoot(this);
    }

    private SceneObject(string name, Func<SceneObject, Transform> makeTransform)
    {
        Name = name;
        Transform = makeTransform(this);
    }

    /// <summary>Creates an object outside the world, with the transform kind the caller needs; loaders attach it once it is complete.</summary>
    internal static SceneObject CreateDetached(string name, Func<SceneObject, Transform>? makeTransform = null) =>
        new(name, makeTransform ?? s_plainTransform);

    public string Name { get; set; }

    public string Tag { get; set; } = UntaggedTag;

    public Transform Transform { get; }

    /// <summary>Left out of hierarchy listings and state dumps; it still lives and runs as usual.</summary>
    public bool Hidden { get; set; }

    public bool ActiveSelf => m_activeSelf;

    public bool ActiveInHierarchy => m_activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>The scene this object's root belongs to, or none while it is outside the world.</summary>
    public Scene? Scene => Parent is { } parent ? parent.Scene : m_rootScene;

    /// <summary>Whether this object's root was marked to survive scene loads.</summary>
    public bool SurvivesSceneLoads => Scene is { IsSurvivorScene: true };

    public bool IsDestroyed { get; private set; }

    internal bool IsDestroying { get; private set; }

    public void SetActive(bool active)
    {
        if (m_activeSelf == active)
        {
            return;
        }

        m_activeSelf = active;
        RefreshSubtree();
    }

    /// <summary>Keeps this root object and its subtree when other scenes are replaced.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException($"'{Name}' has a parent; only a root object can survive scene loads. Call this on its root.");
        }

        Scene scene = Scene ?? throw new InvalidOperationException($"'{Name}' is not in a scene yet; add it to one first.");
        Scene survivors = scene.Runtime.Scenes.SurvivorScene;
        if (!ReferenceEquals(scene, survivors))
        {
            scene.RemoveRoot(this);
            survivors.AddRoot(this);
        }
    }

    public override string ToString() => Name;

    internal void SetRootScene(Scene? scene) => m_rootScene = scene;
}
