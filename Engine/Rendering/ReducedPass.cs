namespace Engine.Rendering;

/// <summary>
/// A first pass for a full-screen effect's material, for effects whose costly part is smooth, as a glow is,
/// and reads as well from a smaller picture: the backend first draws the frame through the material's shader
/// with <see cref="Keyword"/> switched on into a texture <see cref="Reduction"/> times smaller on each side,
/// then draws the frame through the shader as it is, which reads that texture as its sampler
/// <see cref="Sampler"/>. The many samples of the first pass then cost a fraction of the frame's pixels.
/// </summary>
public sealed record ReducedPass
{
    public ReducedPass(string keyword, string sampler, int reduction)
    {
        ArgumentException.ThrowIfNullOrEmpty(keyword);
        ArgumentException.ThrowIfNullOrEmpty(sampler);
        ArgumentOutOfRangeException.ThrowIfLessThan(reduction, 1);
        Keyword = keyword;
        Sampler = sampler;
        Reduction = reduction;
    }

    /// <summary>The keyword the shader is compiled with for the first pass.</summary>
    public string Keyword { get; }

    /// <summary>The name of the sampler through which the second pass reads the first pass's picture.</summary>
    public string Sampler { get; }

    /// <summary>How many times smaller, on each side, the first pass's picture is than the frame.</summary>
    public int Reduction { get; }
}
