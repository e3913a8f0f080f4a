using Engine.Audio;

namespace Engine.Scenes;

/// <summary>
/// What a scene just entered was built from, for the backends that keep resources: its textures, those among them
/// of the templates kept for every scene that makes them (kept for good), and the clips its components name.
/// </summary>
public sealed record SceneResources(IReadOnlyList<string> TexturePaths, IReadOnlyList<string> KeptTexturePaths, IReadOnlyList<AudioClip> Clips);
