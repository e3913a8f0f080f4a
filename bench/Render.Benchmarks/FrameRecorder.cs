using Engine;
using Engine.Rendering;

namespace Render.Benchmarks;

/// <summary>
/// Sits between the engine's frame renderer and the raylib renderer for one frame and keeps a copy of the
/// list it passes on; then it steps out, so the frames measured afterwards run exactly as shipped.
/// </summary>
internal sealed class FrameRecorder : IRenderBackend
{
    private readonly IRenderBackend m_renderer;

    private FrameRecorder(IRenderBackend renderer)
    {
        m_renderer = renderer;
    }

    public RecordedFrame? Frame { get; private set; }

    /// <summary>Runs <paramref name="frame"/> (one whole frame of the host) and returns what it drew.</summary>
    public static RecordedFrame Record(EngineRuntime runtime, Action frame)
    {
        var recorder = new FrameRecorder(runtime.Renderer.Backend);
        runtime.Renderer.Backend = recorder;
        try
        {
            frame();
        }
        finally
        {
            runtime.Renderer.Backend = recorder.m_renderer;
        }

        return recorder.Frame ?? throw new InvalidOperationException("The frame drew nothing through the renderer.");
    }

    public void Draw(DrawList frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        Frame = RecordedFrame.Copy(frame);
        m_renderer.Draw(frame);
    }
}
