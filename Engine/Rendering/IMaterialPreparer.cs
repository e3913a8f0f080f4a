namespace Engine.Rendering;

/// <summary>
/// A backend that can ready a material's shaders (compile them, and draw through them once where the driver
/// makes its code at the first draw) before a frame draws with them. A backend without it readies each
/// shader in the frame that first draws with it.
/// </summary>
public interface IMaterialPreparer
{
    /// <summary>
    /// Readies the shaders of one material of <paramref name="materials"/> not yet ready, at most, so each
    /// frame has one compile at most; true once all are ready (a shader that cannot compile counts as ready: it
    /// is told when it is drawn). Asked again each frame until it answers true.
    /// </summary>
    bool PrepareMaterials(IReadOnlyList<Material> materials);
}
