namespace Engine.Rendering;

/// <summary>
/// A backend that can ready textures before the frame that first draws them, so a new scene does not stall
/// its first frame reading and uploading its pictures. A backend without it draws each texture as it comes.
/// </summary>
public interface ITexturePreparer
{
    /// <summary>
    /// Starts readying every texture of <paramref name="texturePaths"/> not yet ready and moves on with those
    /// under way by a slice small enough for one frame; true once each is ready, or known to be missing.
    /// Asked again each frame until it answers true; asking for one already ready costs only a lookup.
    /// </summary>
    bool PrepareTextures(IReadOnlyList<string> texturePaths);
}
