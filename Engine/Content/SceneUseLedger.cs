using System.Runtime.InteropServices;

namespace Engine.Content;

/// <summary>
/// For each resource a cache holds, the scene it was last used in, so the cache can let go of what only the
/// scenes left behind used. A resource counts as used by the scene that is in when it is drawn, played or
/// readied, and by a scene being entered when that scene's build used it, whether it is on screen yet or not.
/// What the surviving objects use (the root canvas, an open panel) is drawn again in every scene's first frame
/// and so stays, what the kept templates are made of (a level's HUD and panels, see <see cref="Keep"/>) stays
/// for good, and what was used in the scene left and not since goes.
/// </summary>
/// <remarks>
/// Counting holders would need every component to say what it holds, which the content does not tell; the
/// scene boundary tells it instead: a scene's build records all it was made of, and a frame records all it
/// draws. A size budget with least-recently-used eviction would need a number that is too small for one
/// level's atlases on some screens and holds stale levels on others, while a scene change is the one moment
/// the next scene's needs are known exactly and are readied ahead anyway.
/// </remarks>
public sealed class SceneUseLedger<TKey>
    where TKey : notnull
{
    // The scene number of a resource kept for good: no scene is ever later.
    private const int Kept = int.MaxValue;

    private readonly Dictionary<TKey, int> m_lastUse;
    private int m_scene;
    private bool m_releaseDue;

    public SceneUseLedger(IEqualityComparer<TKey>? comparer = null)
    {
        m_lastUse = new Dictionary<TKey, int>(comparer);
    }

    /// <summary>How many resources the ledger tracks.</summary>
    public int Count => m_lastUse.Count;

    /// <summary>Notes that <paramref name="key"/> is used in the scene that is in now. Allocates nothing for a key already tracked.</summary>
    public void Use(TKey key)
    {
        ref int scene = ref CollectionsMarshal.GetValueRefOrAddDefault(m_lastUse, key, out _);
        if (scene != Kept)
        {
            scene = m_scene;
        }
    }

    /// <summary>Keeps <paramref name="keys"/> whatever the scenes use: what the templates every scene may make (a HUD, its panels) are made of.</summary>
    public void Keep(IEnumerable<TKey> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        foreach (TKey key in keys)
        {
            m_lastUse[key] = Kept;
        }
    }

    /// <summary>
    /// A new scene is in: <paramref name="sceneKeys"/>, what its build used, count as its own from now on; what
    /// nothing uses until <see cref="TakeUnused"/> is asked is released then.
    /// </summary>
    public void SceneEntered(IEnumerable<TKey> sceneKeys)
    {
        ArgumentNullException.ThrowIfNull(sceneKeys);
        m_scene++;
        m_releaseDue = true;
        foreach (TKey key in sceneKeys)
        {
            Use(key);
        }
    }

    /// <summary>
    /// Once after a scene was entered (a cache asks after the new scene's first frame is drawn): moves into
    /// <paramref name="unused"/> every resource not used since, and stops tracking them; false, with nothing
    /// moved, when no scene was entered since the last asking or nothing is unused.
    /// </summary>
    public bool TakeUnused(List<TKey> unused)
    {
        ArgumentNullException.ThrowIfNull(unused);
        if (!m_releaseDue)
        {
            return false;
        }

        m_releaseDue = false;
        int before = unused.Count;
        foreach ((TKey key, int scene) in m_lastUse)
        {
            if (scene < m_scene)
            {
                unused.Add(key);
            }
        }

        for (int i = before; i < unused.Count; i++)
        {
            m_lastUse.Remove(unused[i]);
        }

        return unused.Count > before;
    }

    /// <summary>Stops tracking every resource: the cache has let go of all it held.</summary>
    public void Clear()
    {
        m_lastUse.Clear();
        m_releaseDue = false;
    }
}
