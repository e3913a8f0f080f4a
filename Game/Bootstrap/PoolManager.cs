using Engine.Content;
using Engine.Scenes;
using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// Reuses copies of object templates that are spawned and put away again and again. Pools are found by name:
/// a template's pool by the name of its root object, a copy's pool by the copy's name, so a caller that
/// renames a copy must give it the template's name back before recovering it.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private readonly Dictionary<string, SubPool> mDic = new(StringComparer.Ordinal);

    /// <summary>
    /// A copy of <paramref name="template"/> for use: one given back earlier, exactly as it was given back
    /// (position, parent, active state), or a new one in the active scene when every copy is in use.
    /// </summary>
    public SceneObject GetResFromPool(ObjectTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!mDic.TryGetValue(template.RootName, out SubPool? pool))
        {
            pool = new SubPool(template);
            mDic.Add(template.RootName, pool);
        }

        return pool.GetItem();
    }

    /// <summary>
    /// Takes <paramref name="instance"/> back for reuse; one that no pool handed out is destroyed. The caller
    /// hides or moves it first: recovery leaves it as it is.
    /// </summary>
    public void RecoverItemForPool(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (mDic.TryGetValue(instance.Name, out SubPool? pool))
        {
            pool.RecoverItem(instance);
        }
        else
        {
            instance.Destroy();
        }
    }
}
