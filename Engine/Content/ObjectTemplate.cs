using Engine.Scenes;

namespace Engine.Content;

/// <summary>A file describing one object with its subtree, from which any number of copies can be made.</summary>
public sealed class ObjectTemplate
{
    private readonly ObjectTreeDocument m_document;
    private readonly ContentLibrary m_library;

    internal ObjectTemplate(string resourcePath, ObjectTreeDocument document, ContentLibrary library)
    {
        ResourcePath = resourcePath;
        m_document = document;
        m_library = library;
    }

    public string ResourcePath { get; }

    /// <summary>The name of the template's root object.</summary>
    public string RootName => m_document.Roots[0].Name;

    /// <summary>
    /// Makes a copy under <paramref name="parent"/>, keeping the template's local position, or at the root of
    /// the active scene when no parent is given. Every field is set before the copy's components are created.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject root = Build();
        if (parent is not null)
        {
            root.SetParent(parent, keepWorldTransform: false);
        }
        else
        {
            EngineRuntime.Current.Scenes.ActiveScene.AddRoot(root);
        }

        return root;
    }

    /// <summary>Builds a copy outside the world, logging what cannot be built.</summary>
    internal SceneObject Build()
    {
        var report = new ContentReport();
        SceneObject root = Build(report, [ResourcePath]);
        report.LogAll();
        return root;
    }

    /// <summary>Builds a copy as part of another file; <paramref name="including"/> ends with this template's own path.</summary>
    internal SceneObject Build(ContentReport report, IReadOnlyList<string> including) =>
        ObjectTreeBuilder.Build(m_document, m_library, report, including)[0];

    public override string ToString() => ResourcePath;
}
