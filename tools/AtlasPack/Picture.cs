namespace AtlasPack;

/// <summary>
/// One picture read from a picture folder, its transparent borders cut away: the kept pixels, unpremultiplied
/// RGBA rows as the PNG stored them, and where they lay in the whole picture.
/// </summary>
internal sealed class Picture(string name, int width, int height, PixelArea kept, byte[] keptPixels, (float X, float Y) pivot)
{
    /// <summary>The sprite's name: the file's path inside its picture folder, with '/' between folders and no extension.</summary>
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The part that has any opaque pixel, in pixels from the whole picture's top-left corner.</summary>
    public PixelArea Kept { get; } = kept;

    /// <summary>Kept.Width * Kept.Height * 4 bytes, row after row.</summary>
    public byte[] KeptPixels { get; } = keptPixels;

    public (float X, float Y) Pivot { get; } = pivot;

    public bool IsTrimmed => Kept.Width != Width || Kept.Height != Height;
}
