namespace Engine.Content;

/// <summary>Turns the file behind a resource path into an asset of one kind.</summary>
public interface IAssetLoader
{
    /// <summary>The file extensions tried, in order, with the leading dot (".json").</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>Reads the asset; problems go to <paramref name="context"/>'s report, and none is returned when it cannot be made.</summary>
    object? Load(AssetLoadContext context, Type requested);
}
