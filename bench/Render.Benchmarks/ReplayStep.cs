using Raylib_cs;
using Material = Engine.Rendering.Material;

namespace Render.Benchmarks;

/// <summary>What one step of the replay does; see <see cref="ReplayStep"/>.</summary>
internal enum ReplayStepKind
{
    Quad,
    Glyph,
    Scissor,
    EndScissor,
}

/// <summary>
/// One raylib call of a replayed frame, worked out once from the recording: a textured quad (its four
/// vertices in the replay's vertex array), a glyph (its part of a font page and where it goes), or a change of the clip rectangle.
/// </summary>
internal readonly record struct ReplayStep(ReplayStepKind Kind)
{
    public uint Texture { get; init; }

    public int FirstVertex { get; init; }

    public Color Color { get; init; }

    public Material? Material { get; init; }

    public Texture2D Page { get; init; }

    public Rectangle Source { get; init; }

    public Rectangle Destination { get; init; }

    public Rectangle Clip { get; init; }
}
