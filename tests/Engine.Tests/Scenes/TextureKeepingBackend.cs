using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>
/// Keeps textures as the window's cache does, by what each scene's build and each frame use, and lists those it
/// lets go of; it readies textures at once, so a scene asked for may be built on a worker.
/// </summary>
internal sealed class TextureKeepingBackend : IRenderBackend, ITexturePreparer, ISceneResourceHolder
{
    private readonly SceneUseLedger<string> m_uses = new(StringComparer.Ordinal);

    public List<string> Released { get; } = [];

    public void Draw(DrawList frame)
    {
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            if (command.TexturePath is { } path)
            {
                m_uses.Use(path);
            }
        }

        m_uses.TakeUnused(Released);
    }

    public bool PrepareTextures(IReadOnlyList<string> texturePaths) => true;

    public void SceneEntered(SceneResources scene)
    {
        m_uses.SceneEntered(scene.TexturePaths);
        m_uses.Keep(scene.KeptTexturePaths);
    }
}
