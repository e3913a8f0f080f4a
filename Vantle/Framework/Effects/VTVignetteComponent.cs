using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Darkens the picture of the camera it sits on around a point of the world with a coloured vignette, drawn
/// through the shader "Hidden/VTVignetteShader". Each frame the centre is projected through the camera into
/// texture coordinates of the frame, and the shader receives the colour, the centre and (intensity, smoothness).
/// Content writes: <c>{ "type": "VTVignetteComponent", "m_CenterPos": [1.5, -2], "m_Intensity": 0.9, "m_Smooth": 0.3, "m_Color": [0, 0, 0, 1] }</c>.
/// </summary>
public sealed class VTVignetteComponent : Component, IImageEffect, IMaterialsAhead
{
    public const string ShaderName = "Hidden/VTVignetteShader";

    public const float MinIntensity = -0.01f;
    public const float MaxIntensity = 1.5f;

    [ContentField]
    private Color m_Color = new(0f, 0f, 0f, 1f);

    [ContentField]
    private Vector2 m_CenterPos;

    [ContentField]
    private float m_Intensity = 1f;

    [ContentField]
    private float m_Smooth = 0.01f;

    private Camera? m_Camera;
    private Material? m_Material;
    private Vector2 m_uvPos;

    /// <summary>The world position the vignette is centred on.</summary>
    public Vector2 CenterPos
    {
        get => m_CenterPos;
        set => m_CenterPos = value;
    }

    /// <summary>How strongly it darkens; a write is held within −0.01 .. 1.5.</summary>
    public float Intensity
    {
        get => m_Intensity;
        set => m_Intensity = Math.Clamp(value, MinIntensity, MaxIntensity);
    }

    public float Smooth
    {
        get => m_Smooth;
        set => m_Smooth = value;
    }

    public Color Color
    {
        get => m_Color;
        set => m_Color = value;
    }

    /// <summary>The centre in texture coordinates of the last frame (0 .. 1 from the lower left when on screen).</summary>
    public Vector2 UvPos => m_uvPos;

    /// <summary>The material it draws through, made at start; none before.</summary>
    public Material? Material => m_Material;

    Material? IImageEffect.PrepareFrame(Camera camera, int width, int height)
    {
        if (m_Material is null || width <= 0 || height <= 0)
        {
            return null;
        }

        Vector2 screen = (m_Camera ?? camera).WorldToScreen(new Vector3(m_CenterPos, 0f));
        m_uvPos = new Vector2(screen.X / width, screen.Y / height);
        m_Material.SetColor(Uniforms.VignetteColor, m_Color);
        m_Material.SetColor(Uniforms.VignetteCenter, new Color(m_uvPos.X, m_uvPos.Y, 0f, 0f));
        m_Material.SetColor(Uniforms.VignetteSettings, new Color(m_Intensity, m_Smooth, 0f, 0f));
        return m_Material;
    }

    protected override void OnStarted()
    {
        // Content may give any number; the property's bounds hold for it too.
        Intensity = m_Intensity;
        m_Camera = GetComponent<Camera>();
        m_Material = new Material(ShaderName);
    }

    IEnumerable<Material> IMaterialsAhead.MaterialsAhead() => [new Material(ShaderName)];

    /// <summary>The names of the shader's properties.</summary>
    public static class Uniforms
    {
        public const string VignetteColor = "_Vignette_Color";
        public const string VignetteCenter = "_Vignette_Center";
        public const string VignetteSettings = "_Vignette_Settings";
    }
}
