namespace Engine.Rendering;

/// <summary>
/// One texture holding many named sprites, described by a JSON file beside it:
/// <code>
/// { "texture": "Atlas/DragItem",                       // optional: the PNG; by default the atlas's own path
///   "pixelsPerUnit": 100,                              // optional
///   "sprites": { "key": { "rect": [x, y, width, height], "pivot": [0.5, 0.5],
///                         "untrimmed": [x, y, width, height],         // optional: the picture before trimming
///                         "texture": "Atlas/DragItem_2" } } }          // optional: a further page
/// </code>
/// A rect counts texture pixels from the top-left corner, as image tools do; a pivot is optional and
/// defaults to the sprite's centre. A sprite whose transparent borders were trimmed when it was packed gives
/// the whole picture's size and where the rect lay in it, so it keeps the size and pivot it was drawn with.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> m_sprites;

    internal SpriteAtlas(string resourcePath, string texturePath, Dictionary<string, Sprite> sprites)
    {
        ResourcePath = resourcePath;
        TexturePath = texturePath;
        m_sprites = sprites;
    }

    public string ResourcePath { get; }

    public string TexturePath { get; }

    public int Count => m_sprites.Count;

    public IReadOnlyCollection<Sprite> Sprites => m_sprites.Values;

    /// <summary>The sprite named <paramref name="name"/>, or none when the atlas has no such sprite.</summary>
    public Sprite? GetSprite(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_sprites.GetValueOrDefault(name);
    }

    public override string ToString() => ResourcePath;
}
