using Engine;
using Engine.Rendering;
using Vantle;

namespace Game.Bootstrap;

/// <summary>
/// Keeps the sprite atlases loaded at start-up, each under its own name ("Atlas/DragItem" is "DragItem"), and
/// finds sprites in them by name.
/// </summary>
public sealed class RVAtlasManager : VTSingleton<RVAtlasManager>
{
    // Ordered so that a name held by two atlases is found in the one loaded first, whatever was removed since.
    private readonly OrderedDictionary<string, SpriteAtlas> m_Atlas = new(StringComparer.Ordinal);

    /// <summary>Loads the atlas at resource path <paramref name="atlasfile"/> and keeps it; a missing atlas is left out.</summary>
    public void LoadAtlas(string atlasfile)
    {
        if (EngineRuntime.Current.Content.Load<SpriteAtlas>(atlasfile) is not { } atlas)
        {
            return;
        }

        string name = NameOf(atlas);
        if (!m_Atlas.TryAdd(name, atlas))
        {
            throw new InvalidOperationException(
                $"An atlas named '{name}' is loaded already; load each atlas once, or call {nameof(RemoveAtlas)} first.");
        }
    }

    /// <summary>
    /// Puts in place of each kept atlas the one its file holds now, once the content has been edited and its
    /// cache dropped; an atlas whose file no longer loads stays as it was, and the order of the atlases stays.
    /// </summary>
    public void ReloadAtlases()
    {
        for (int i = 0; i < m_Atlas.Count; i++)
        {
            if (EngineRuntime.Current.Content.Load<SpriteAtlas>(m_Atlas.GetAt(i).Value.ResourcePath) is { } fresh)
            {
                m_Atlas.SetAt(i, fresh);
            }
        }
    }

    public void RemoveAtlas(string atlasfile)
    {
        if (EngineRuntime.Current.Content.Load<SpriteAtlas>(atlasfile) is { } atlas)
        {
            m_Atlas.Remove(NameOf(atlas));
        }
    }

    /// <summary>The first sprite named <paramref name="spriteName"/> in the atlases, in the order they were loaded, or none.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        foreach (KeyValuePair<string, SpriteAtlas> entry in m_Atlas)
        {
            if (entry.Value.GetSprite(spriteName) is { } sprite)
            {
                return sprite;
            }
        }

        return null;
    }

    /// <summary>The sprite named <paramref name="spriteName"/> in the atlas named <paramref name="atlasName"/>; none when that atlas is not loaded.</summary>
    public Sprite? GetSprite(string spriteName, string atlasName) =>
        m_Atlas.TryGetValue(atlasName, out SpriteAtlas? atlas) ? atlas.GetSprite(spriteName) : null;

    private static string NameOf(SpriteAtlas atlas)
    {
        string path = atlas.ResourcePath;
        return path[(path.LastIndexOf('/') + 1)..];
    }
}
