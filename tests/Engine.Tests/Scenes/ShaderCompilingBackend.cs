using Engine.Rendering;

namespace Engine.Tests.Scenes;

/// <summary>A backend whose textures are always ready and whose shaders take a frame each to compile.</summary>
internal sealed class ShaderCompilingBackend : IRenderBackend, ITexturePreparer, IMaterialPreparer
{
    private readonly HashSet<string> m_compiled = new(StringComparer.Ordinal);

    /// <summary>The shaders named at each asking, in order.</summary>
    public List<string[]> Asked { get; } = [];

    public void Draw(DrawList frame)
    {
    }

    public bool PrepareTextures(IReadOnlyList<string> texturePaths) => true;

    public bool PrepareMaterials(IReadOnlyList<Material> materials)
    {
        Asked.Add([.. materials.Select(static material => material.ShaderName).Order(StringComparer.Ordinal)]);
        foreach (Material material in materials)
        {
            if (m_compiled.Add(material.ShaderName))
            {
                return false;
            }
        }

        return true;
    }
}
