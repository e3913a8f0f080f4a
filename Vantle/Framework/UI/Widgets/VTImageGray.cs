using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Vantle;

/// <summary>
/// Turns an image grey or back through the grey keyword of the UI shader. The UI toolkit hands it the
/// image's material each time the image is drawn, so the state holds even when someone swaps the material.
/// </summary>
public sealed class VTImageGray : Component, IMaterialModifier
{
    [ContentField]
    private bool m_IsGray;

    [ContentField]
    private Image? m_image;

    private Material? m_Material;

    public bool IsGray
    {
        get => m_IsGray;
        set
        {
            if (m_IsGray != value)
            {
                m_IsGray = value;
                applyGray();
            }
        }
    }

    /// <summary>Adopts <paramref name="baseMaterial"/> as the one that carries the grey state and returns it.</summary>
    public Material? GetModifiedMaterial(Material? baseMaterial)
    {
        m_Material = baseMaterial;
        applyGray();
        return baseMaterial;
    }

    Material? IMaterialModifier.ModifyMaterial(Material? baseMaterial) => GetModifiedMaterial(baseMaterial);

    /// <summary>An image of its own object gets a material of its own, so its grey never reaches images sharing a loaded material.</summary>
    protected override void OnCreated()
    {
        if (m_image is null && GetComponent<Image>() is { } image)
        {
            m_image = image;
            m_Material = new Material(VTButtonScale.UIShader);
            image.Material = m_Material;
            applyGray();
        }
    }

    private void applyGray()
    {
        if (m_image is null || m_Material is null)
        {
            return;
        }

        if (m_IsGray)
        {
            m_Material.EnableKeyword(VTButtonScale.GreyKeyword);
        }
        else
        {
            m_Material.DisableKeyword(VTButtonScale.GreyKeyword);
        }
    }
}
