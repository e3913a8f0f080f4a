using Engine.Rendering;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Makes what is brighter than <see cref="threshold"/> glow into its surroundings on the camera it sits on,
/// drawn through the shader "Hidden/VTBloomShader" in two passes: the first gathers the bright part of a disc
/// of samples around each pixel, scaled by <see cref="intensity"/>, into a picture a quarter of the frame's
/// size on each side (the glow is smooth, so it loses nothing there, and its many samples cost a sixteenth);
/// the second adds that glow to the frame.
/// Content writes: <c>{ "type": "VTBloomComponent", "intensity": 1.2, "threshold": 0.7, "radius": 14 }</c>.
/// </summary>
public sealed class VTBloomComponent : Component, IImageEffect, IMaterialsAhead
{
    public const string ShaderName = "Hidden/VTBloomShader";

    /// <summary>The keyword the shader is compiled with for the pass that gathers the glow.</summary>
    public const string GatherKeyword = "BLOOM_GATHER";

    /// <summary>How many times smaller, on each side, the gathered glow is than the frame.</summary>
    public const int GlowReduction = 4;

    /// <summary>The rings of samples the glow gathers, out to <see cref="radius"/>, and the samples on each.</summary>
    public const int GlowRings = 4;

    public const int GlowSamplesPerRing = 12;

    /// <summary>How much of the glow is added; 0 draws the frame unchanged.</summary>
    public float intensity = 1f;

    /// <summary>Brightness (0 .. 1, the largest of r, g, b) above which a pixel glows.</summary>
    public float threshold = 0.8f;

    /// <summary>How far the glow reaches, in logical pixels.</summary>
    public float radius = 12f;

    /// <summary>How softly the glow sets in around the threshold, as a share of it.</summary>
    public float softKnee = 0.5f;

    private Material? m_Material;

    public Material? Material => m_Material;

    Material? IImageEffect.PrepareFrame(Camera camera, int width, int height)
    {
        if (m_Material is null || width <= 0 || height <= 0)
        {
            return null;
        }

        float knee = Math.Max(threshold * softKnee, 1e-4f);
        m_Material.SetFloat(Uniforms.Threshold, threshold);
        m_Material.SetColor(Uniforms.Curve, new Color(threshold - knee, knee * 2f, 0.25f / knee, 0f));
        m_Material.SetColor(Uniforms.SampleScale, new Color(radius / width, radius / height, GlowRings, GlowSamplesPerRing));
        m_Material.SetColor(Uniforms.BloomSettings, new Color(intensity, 0f, 0f, 0f));
        return m_Material;
    }

    protected override void OnStarted() => m_Material = CreateMaterial();

    IEnumerable<Material> IMaterialsAhead.MaterialsAhead() => [CreateMaterial()];

    /// <summary>A material for the effect's shader and passes, with none of its values set.</summary>
    public static Material CreateMaterial() =>
        new(ShaderName) { ReducedPass = new ReducedPass(GatherKeyword, Uniforms.BloomTex, GlowReduction) };

    /// <summary>
    /// The names of the shader's properties. Both passes read the frame as texture0 and the second reads the
    /// glow as <see cref="BloomTex"/>, so <see cref="PrefilterOffs"/> and <see cref="BaseTex"/> are fixed for a
    /// shader that wants them and not set here.
    /// </summary>
    public static class Uniforms
    {
        public const string Threshold = "_Threshold";
        public const string Curve = "_Curve";
        public const string PrefilterOffs = "_PrefilterOffs";
        public const string SampleScale = "_SampleScale";
        public const string BaseTex = "_BaseTex";
        public const string BloomTex = "_BloomTex";
        public const string BloomSettings = "_Bloom_Settings";
    }
}
