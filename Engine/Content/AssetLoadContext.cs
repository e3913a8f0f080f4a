namespace Engine.Content;

/// <summary>What a loader needs to read one file.</summary>
/// <param name="Library">The library loading it, for assets the file refers to.</param>
/// <param name="ResourcePath">The resource path asked for, such as "Configs/LevelCfg".</param>
/// <param name="FilePath">The full path of the file found for it.</param>
/// <param name="DisplayName">The file as problems name it, such as "content/Configs/LevelCfg.json".</param>
/// <param name="Report">Where problems go.</param>
public sealed record AssetLoadContext(ContentLibrary Library, string ResourcePath, string FilePath, string DisplayName, ContentReport Report);
