/*
 * Reads a resource file once, passing MaxBytes as the limit, and keeps it twice in a TextResource:
 * as decoded text and as raw bytes.
 */
using System.Text;
using Engine.Files;

namespace Engine.Content;

internal sealed class TextResourceLoader : IAssetLoader
{
    /// <summary>Far above the largest table the game has.</summary>
    private const long MaxBytes = 8 * 1024 * 1024;

    public IReadOnlyList<string> Extensions { get; } = [".json", ".txt", ".bytes"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        byte[] bytes = LimitedFile.ReadAllBytes(context.FilePath, MaxBytes);
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        // A byte order mark is dropped from the text but stays in Bytes.
        return new TextResource(context.ResourcePath, reader.ReadToEnd()) { Bytes = bytes };
    }
}
