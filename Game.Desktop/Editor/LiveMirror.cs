using System.Text.Json.Nodes;
using Engine;
using Engine.Content;
using Engine.Scenes;

namespace Game.Desktop.Editor;

/// <summary>
/// Keeps the running scene showing the document being edited: each object entry is tied to the object the scene
/// built from it, and after an edit every entry whose own settings changed is built again in its place (its
/// children with it), a removed one is destroyed and a new one built. An object rebuilt starts afresh, its state
/// machines in their first states; the rest of the level runs on as it was.
/// </summary>
public sealed class LiveMirror
{
    private readonly SceneDocument m_document;
    private readonly EngineRuntime m_runtime;
    private readonly Dictionary<JsonObject, (SceneObject Live, string Written)> m_tied = new(ReferenceEqualityComparer.Instance);

    public LiveMirror(SceneDocument document, EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(runtime);
        (m_document, m_runtime) = (document, runtime);
        foreach ((JsonObject entry, _) in document.AllObjects())
        {
            if (Find(entry) is { } live)
            {
                m_tied[entry] = (live, OwnText(entry));
            }
        }
    }

    /// <summary>The object built from <paramref name="entry"/>; none for one the scene does not show (inside a template's instance, or not built yet).</summary>
    public SceneObject? LiveOf(JsonObject entry) => m_tied.TryGetValue(entry, out var tied) && !tied.Live.IsDestroyed ? tied.Live : null;

    /// <summary>The entry <paramref name="live"/> was built from, or the nearest entry above it; none for an object the file does not hold.</summary>
    public JsonObject? EntryOf(SceneObject live)
    {
        for (SceneObject? at = live; at is not null; at = at.Parent)
        {
            foreach ((JsonObject entry, (SceneObject Live, string) tied) in m_tied)
            {
                if (ReferenceEquals(tied.Live, at))
                {
                    return entry;
                }
            }
        }

        return null;
    }

    /// <summary>Builds again what the document changed; faults of the build go to <paramref name="report"/>.</summary>
    public void Refresh(ContentReport report)
    {
        var present = new HashSet<JsonObject>(ReferenceEqualityComparer.Instance);
        var rebuilt = new HashSet<JsonObject>(ReferenceEqualityComparer.Instance);
        foreach ((JsonObject entry, _) in m_document.AllObjects())
        {
            present.Add(entry);
            JsonObject? parent = SceneDocument.ParentOf(entry);
            if (parent is not null && rebuilt.Contains(parent))
            {
                rebuilt.Add(entry);
                continue;
            }

            string written = OwnText(entry);
            if (m_tied.TryGetValue(entry, out var tied) && tied.Written == written && !tied.Live.IsDestroyed)
            {
                continue;
            }

            Rebuild(entry, parent, report);
            rebuilt.Add(entry);
        }

        foreach (JsonObject gone in m_tied.Keys.Where(e => !present.Contains(e)).ToList())
        {
            if (!m_tied[gone].Live.IsDestroyed)
            {
                m_tied[gone].Live.Destroy();
            }

            m_tied.Remove(gone);
        }
    }

    private void Rebuild(JsonObject entry, JsonObject? parentEntry, ContentReport report)
    {
        SceneObject? old = LiveOf(entry);
        SceneObject? parent = parentEntry is null ? null : LiveOf(parentEntry);
        if (parentEntry is not null && parent is null)
        {
            return;
        }

        if (m_document.Build(entry, m_runtime.Content, report) is not { } built)
        {
            return;
        }

        old?.Destroy();
        Scene scene = m_runtime.Scenes.ActiveScene;
        if (parent is not null)
        {
            built.SetParent(parent, keepWorldTransform: false);
        }
        else
        {
            // A detached object joins a scene's roots from under one of its objects.
            var holder = new SceneObject("EditorHolder", scene);
            built.SetParent(holder, keepWorldTransform: false);
            built.SetParent(null, keepWorldTransform: false);
            holder.DestroyImmediate();
        }

        built.SetSiblingIndex(SceneDocument.ListOf(entry).IndexOf(entry));
        Tie(entry, built);
    }

    private void Tie(JsonObject entry, SceneObject live)
    {
        m_tied[entry] = (live, OwnText(entry));
        if (entry["children"] is not JsonArray children)
        {
            return;
        }

        int index = 0;
        foreach (JsonObject child in children.OfType<JsonObject>())
        {
            if (index < live.ChildCount)
            {
                Tie(child, live.GetChild(index));
            }

            index++;
        }
    }

    private SceneObject? Find(JsonObject entry)
    {
        var names = new Stack<string>();
        for (JsonObject? at = entry; at is not null; at = SceneDocument.ParentOf(at))
        {
            names.Push(SceneDocument.NameOf(at));
        }

        string root = names.Pop();
        SceneObject? live = m_runtime.Scenes.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == root);
        return live is null || names.Count == 0 ? live : live.Find(string.Join('/', names));
    }

    /// <summary>The entry's own settings, without its children, which are compared on their own.</summary>
    private static string OwnText(JsonObject entry)
    {
        var own = new JsonObject();
        foreach ((string key, JsonNode? value) in entry)
        {
            if (key != "children")
            {
                own[key] = value?.DeepClone();
            }
        }

        return own.ToJsonString();
    }
}
