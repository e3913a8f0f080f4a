using System.Globalization;
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Writes named drawings as PNG files into an atlas's picture folder, content/Art/&lt;atlas name&gt;/, where
/// tools/AtlasPack packs them with any painted pictures beside them. A drawing whose pivot is not its centre
/// gets the packer's sidecar, "name.pivot.json".
/// </summary>
internal sealed class PictureFolderWriter
{
    private const string AtlasFolder = "Atlas/";
    private readonly List<(string Name, int Width, int Height, SKPoint Pivot, Action<SKCanvas> Draw)> m_sprites = [];

    public PictureFolderWriter Add(string name, int spriteWidth, int spriteHeight, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f)
    {
        m_sprites.Add((name, spriteWidth, spriteHeight, new SKPoint(pivotX, pivotY), draw));
        return this;
    }

    /// <summary>Writes the drawings for the atlas the game loads as <paramref name="atlasPath"/>, such as "Atlas/Rooms".</summary>
    public IEnumerable<string> Write(string contentFolder, string atlasPath)
    {
        if (!atlasPath.StartsWith(AtlasFolder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"An atlas lives under {AtlasFolder}, not at {atlasPath}.", nameof(atlasPath));
        }

        string folder = Path.Combine(contentFolder, "Art", atlasPath[AtlasFolder.Length..]);
        var written = new List<string>();
        foreach ((string name, int width, int height, SKPoint pivot, Action<SKCanvas> draw) in m_sprites)
        {
            written.Add(Drawing.Picture(folder, name, width, height, draw));
            string sidecar = Path.Combine(folder, name + ".pivot.json");
            if (pivot == new SKPoint(0.5f, 0.5f))
            {
                File.Delete(sidecar);
                continue;
            }

            File.WriteAllText(sidecar, string.Create(CultureInfo.InvariantCulture, $"{{ \"pivot\": [{pivot.X}, {pivot.Y}] }}\n"));
            written.Add(sidecar);
        }

        return written;
    }
}
