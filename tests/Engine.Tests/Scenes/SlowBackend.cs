using Engine.Rendering;

namespace Engine.Tests.Scenes;

/// <summary>Says its textures are ready on the given call, and keeps what each call asked for.</summary>
internal sealed class SlowBackend(int framesToReady) : IRenderBackend, ITexturePreparer
{
    public List<string[]> Asked { get; } = [];

    public void Draw(DrawList frame)
    {
    }

    public bool PrepareTextures(IReadOnlyList<string> texturePaths)
    {
        Asked.Add([.. texturePaths]);
        return Asked.Count >= framesToReady;
    }
}
