using System.Numerics;
using Engine.Content;

namespace Engine.Rendering;

/// <summary>
/// Makes a sprite of a whole PNG file, pivot at its centre, 100 pixels per unit; or, for a path such as
/// "Atlas/Items#key", takes the sprite "key" of the atlas "Atlas/Items".
/// </summary>
internal sealed class SpriteLoader : IAssetPartLoader
{
    public object? LoadPart(ContentLibrary library, string resourcePath, string part, ContentReport report)
    {
        if (library.Load(typeof(SpriteAtlas), resourcePath, report) is not SpriteAtlas atlas)
        {
            report.Add(resourcePath, "", $"no atlas at '{resourcePath}' to take the sprite '{part}' from");
            return null;
        }

        Sprite? sprite = atlas.GetSprite(part);
        if (sprite is null)
        {
            report.Add(resourcePath, "", $"the atlas has no sprite named '{part}'");
        }

        return sprite;
    }

    public IReadOnlyList<string> Extensions { get; } = [".png"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        if (!PngHeader.TryReadSize(context.FilePath, out int width, out int height))
        {
            context.Report.Add(context.DisplayName, "", "not a PNG file: the signature or the IHDR header is missing");
            return null;
        }

        string name = context.ResourcePath[(context.ResourcePath.LastIndexOf('/') + 1)..];
        return new Sprite(name, context.ResourcePath, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f));
    }
}
