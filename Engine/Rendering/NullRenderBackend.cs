namespace Engine.Rendering;

/// <summary>The backend of headless runs: the frame's list is built and kept for tests, and nothing is drawn.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public static readonly NullRenderBackend Instance = new();

    private NullRenderBackend()
    {
    }

    public void Draw(DrawList frame)
    {
    }
}
