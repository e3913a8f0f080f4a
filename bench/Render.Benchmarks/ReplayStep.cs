using System.Numerics;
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
/// vertices in the replay's vertex array), a glyph at its place, or a change of the clip rectangle.
/// </summary>
internal readonly record struct ReplayStep(ReplayStepKind Kind)
{
    public uint Texture { get; init; }

    public int FirstVertex { get; init; }

    public Color Color { get; init; }

    public Material? Material { get; init; }

    public Font Font { get; init; }

    public int Codepoint { get; init; }

    public Vector2 Position { get; init; }

    public float Size { get; init; }

    public Rectangle Clip { get; init; }
}
