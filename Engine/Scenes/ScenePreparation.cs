using Engine.Rendering;

namespace Engine.Scenes;

/// <summary>
/// A scene built and waiting to be entered while the backend readies what it draws: its objects, outside the
/// world, and the textures of every sprite and atlas its build used.
/// </summary>
internal sealed class ScenePreparation(string sceneName, List<SceneObject> roots, IReadOnlyList<string> texturePaths)
{
    /// <summary>
    /// The longest a load waits for its textures; a backend that never finishes cannot keep the game out of
    /// the scene, which then loads the rest as it draws, as without preparation.
    /// </summary>
    public const int MaxFrames = 120;

    public string SceneName { get; } = sceneName;

    public List<SceneObject> Roots { get; } = roots;

    public IReadOnlyList<string> TexturePaths { get; } = texturePaths;

    public int FramesWaited { get; private set; }

    /// <summary>Asks the backend once more; true when the scene may be entered now.</summary>
    public bool Ready(IRenderBackend backend)
    {
        if (backend is not ITexturePreparer preparer || TexturePaths.Count == 0)
        {
            return true;
        }

        FramesWaited++;
        return preparer.PrepareTextures(TexturePaths) || FramesWaited >= MaxFrames;
    }

    /// <summary>The textures of the sprites and atlases among <paramref name="assets"/>, each once.</summary>
    public static string[] TexturesOf(IReadOnlyList<object> assets)
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (object asset in assets)
        {
            switch (asset)
            {
                case Sprite sprite:
                    paths.Add(sprite.TexturePath);
                    break;
                case SpriteAtlas atlas:
                    paths.Add(atlas.TexturePath);
                    break;
                default:
                    break;
            }
        }

        return [.. paths.Order(StringComparer.Ordinal)];
    }
}
