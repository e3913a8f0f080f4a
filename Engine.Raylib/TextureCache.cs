using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>GPU textures by resource path, loaded on first use from the content folder and kept for the run.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly ContentResolver m_content;
    private readonly Dictionary<string, Texture2D?> m_textures = new(StringComparer.Ordinal);

    public TextureCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>The texture behind <paramref name="resourcePath"/>, or none when its PNG cannot be read (logged once).</summary>
    public Texture2D? Get(string resourcePath)
    {
        if (m_textures.TryGetValue(resourcePath, out Texture2D? known))
        {
            return known;
        }

        Texture2D? texture = null;
        if (m_content.TryResolve(resourcePath, ".png", out string file))
        {
            Texture2D loaded = LoadTexture(file);
            if (loaded.Id != 0)
            {
                SetTextureFilter(loaded, TextureFilter.Bilinear);
                texture = loaded;
            }
        }

        if (texture is null)
        {
            Log.Error($"The texture '{resourcePath}' could not be loaded from content/{resourcePath}.png; its sprites are drawn as plain quads.");
        }

        m_textures[resourcePath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (Texture2D? texture in m_textures.Values)
        {
            if (texture is { } loaded)
            {
                UnloadTexture(loaded);
            }
        }

        m_textures.Clear();
    }
}
