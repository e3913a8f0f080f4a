namespace Engine.Content;

internal sealed class TextResourceLoader : IAssetLoader
{
    public IReadOnlyList<string> Extensions { get; } = [".json", ".txt", ".bytes"];

    public object? Load(AssetLoadContext context, Type requested) =>
        new TextResource(context.ResourcePath, File.ReadAllText(context.FilePath));
}
