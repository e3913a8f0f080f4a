namespace Engine.Content;

/// <summary>
/// A loader whose assets can be picked out of a file that holds many, by a resource path such as
/// "Atlas/Items#key": the file's path, '#', and the name of the part.
/// </summary>
public interface IAssetPartLoader : IAssetLoader
{
    /// <summary>The part named <paramref name="part"/> of the file at <paramref name="resourcePath"/>, or none; problems go to <paramref name="report"/>.</summary>
    object? LoadPart(ContentLibrary library, string resourcePath, string part, ContentReport report);
}
