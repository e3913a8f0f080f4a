using Engine.Rendering;

namespace Render.Benchmarks;

/// <summary>A copy of one frame's draw list as the engine handed it to its renderer, kept after the list is refilled.</summary>
internal sealed record RecordedFrame(DrawCommand[] Commands, Material[] Effects, Color ClearColor, int ScreenWidth, int ScreenHeight)
{
    public static RecordedFrame Copy(DrawList frame) =>
        new([.. frame.Commands], [.. frame.Effects], frame.ClearColor, frame.ScreenWidth, frame.ScreenHeight);
}
