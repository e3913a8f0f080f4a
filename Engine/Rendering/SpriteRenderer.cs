using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's place in the world, seen through the scene's main camera. Renderers draw
/// by sorting layer, then by <see cref="SortingOrder"/>, then in hierarchy order.
/// </summary>
public sealed class SpriteRenderer : Component, ITinted
{
    /// <summary>The shader of the material a renderer gets when it asks for its own and has none.</summary>
    public const string DefaultShader = "Sprites/Default";

    private Material? m_ownMaterial;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public string SortingLayer { get; set; } = SortingLayerSettings.DefaultLayer;

    public int SortingOrder { get; set; }

    /// <summary>The material it draws with, maybe shared with others; none draws with the backend's default sprite shader.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// A material only this renderer uses, made on the first call as a copy of <see cref="Material"/> (or of
    /// the default sprite shader) and drawn with from then on, so that changing it touches no other renderer.
    /// </summary>
    public Material GetOwnMaterial()
    {
        if (m_ownMaterial is null || !ReferenceEquals(Material, m_ownMaterial))
        {
            m_ownMaterial = Material is { } shared ? new Material(shared) : new Material(DefaultShader);
            Material = m_ownMaterial;
        }

        return m_ownMaterial;
    }
}
