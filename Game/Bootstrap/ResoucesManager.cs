using Engine;
using Engine.Content;
using Engine.Rendering;
using Vantle;

namespace Game.Bootstrap;

/// <summary>Loads sprites and object templates by resource path and keeps every one it loaded.</summary>
public sealed class ResoucesManager : Singleton<ResoucesManager>
{
    private readonly Dictionary<string, Sprite> mSpriteList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ObjectTemplate> mPreList = new(StringComparer.Ordinal);

    public Sprite? LoadSprite(string path) => LoadResouces(path, mSpriteList);

    public ObjectTemplate? LoadTemplate(string path) => LoadResouces(path, mPreList);

    /// <summary>The asset of <paramref name="path"/> from <paramref name="cache"/>, or loaded and entered there; a missing asset gives none and is not kept.</summary>
    public static T? LoadResouces<T>(string path, Dictionary<string, T> cache)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (cache.TryGetValue(path, out T? cached))
        {
            return cached;
        }

        T? loaded = EngineRuntime.Current.Content.Load<T>(path);
        if (loaded is not null)
        {
            cache.Add(path, loaded);
        }

        return loaded;
    }
}
