/*
 * Loads a resource file as decoded text together with its raw bytes.
 */
using System.Text;

namespace Engine.Content;

internal sealed class TextResourceLoader : IAssetLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".json", ".txt", ".bytes"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        byte[] bytes = File.ReadAllBytes(context.FilePath);
        // Decodes the bytes already in memory; a byte order mark, if present, overrides UTF-8.
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return new TextResource(context.ResourcePath, reader.ReadToEnd()) { Bytes = bytes };
    }
}
