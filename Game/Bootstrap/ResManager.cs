using Engine;
using Engine.Rendering;
using Vantle;

namespace Game.Bootstrap;

/// <summary>Loads sprites by name under the game's sprite folders and keeps every one it loaded.</summary>
public sealed class ResManager : Singleton<ResManager>
{
    public const string mSpritePath = "Sprites/";
    public const string mDoalogSpPath = "Sprites/DialogIcons/";

    private readonly Dictionary<string, object> mSpriteDic = new(StringComparer.Ordinal);

    /// <summary>The dialogue portrait <paramref name="name"/> under "Sprites/DialogIcons/", or at <paramref name="name"/> itself when <paramref name="isSpecial"/>.</summary>
    public Sprite? GetDialogSpRes(string name, bool isSpecial) =>
        GetRes<Sprite>(isSpecial ? name : mDoalogSpPath + name, mSpriteDic);

    /// <summary>The sprite <paramref name="name"/> under "Sprites/", or at <paramref name="name"/> itself when <paramref name="isSpecial"/>.</summary>
    public Sprite? GetSpriteRes(string name, bool isSpecial) =>
        GetRes<Sprite>(isSpecial ? name : mSpritePath + name, mSpriteDic);

    /// <summary>
    /// The object of <paramref name="path"/> from <paramref name="cache"/>, or loaded and entered there when the
    /// cache lacks it. A cached object of another type gives none. Misses are not cached, so none is never kept.
    /// </summary>
    public static T? GetRes<T>(string path, Dictionary<string, object> cache)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(cache);
        if (cache.TryGetValue(path, out object? cached))
        {
            return cached as T;
        }

        T? loaded = EngineRuntime.Current.Content.Load<T>(path);
        if (loaded is not null)
        {
            cache.Add(path, loaded);
        }

        return loaded;
    }
}
