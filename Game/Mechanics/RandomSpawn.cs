using System.Numerics;
using Engine.Content;
using Engine.Scenes;
using Game.Bootstrap;

namespace Game.Mechanics;

/// <summary>Places pooled copies of object templates.</summary>
public static class RandomSpawn
{
    /// <summary>
    /// A copy of <paramref name="_template"/> from the pool, named as the template so the pool takes it back,
    /// put under <paramref name="_parent"/> at local <paramref name="_pos"/> and <paramref name="scale"/>;
    /// <paramref name="callback"/> runs once it is placed.
    /// </summary>
    public static SceneObject Spawn(Transform? _parent, ObjectTemplate _template, Vector3 _pos, Vector3 scale, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(_template);
        SceneObject copy = PoolManager.Instance.GetResFromPool(_template);
        copy.Name = _template.RootName;
        copy.SetParent(_parent?.SceneObject, keepWorldTransform: false);
        copy.Transform.LocalPosition = _pos;
        copy.Transform.LocalScale = scale;
        callback?.Invoke();
        return copy;
    }
}
