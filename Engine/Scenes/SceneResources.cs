using Engine.Audio;

namespace Engine.Scenes;

/// <summary>What a scene just entered was built from, for the backends that keep resources: its textures and the clips its components name.</summary>
public sealed record SceneResources(IReadOnlyList<string> TexturePaths, IReadOnlyList<AudioClip> Clips);
