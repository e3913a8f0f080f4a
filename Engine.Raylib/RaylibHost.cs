using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using EstimatedTextMeasurer = Engine.UI.EstimatedTextMeasurer;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a runtime in a desktop window: each frame it reads the mouse and keys into the runtime's input,
/// runs the frame, renders the logical screen into a texture and scales that into the window with
/// letterboxing. Window focus becomes application focus, minimising becomes a pause, closing a quit.
/// Between frames it waits out the frame's time itself, reading the input meanwhile (see <see cref="FramePacer"/>).
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // A frame longer than this (a debugger stop, a dragged window) is cut short so the game does not jump.
    private const float MaxFrameTime = 0.1f;

    /// <summary>raylib's own lines that reach the console: its warnings and errors, not its chatter.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private readonly EngineRuntime m_runtime;
    private readonly RaylibHostOptions m_options;
    private readonly PointerFeed m_pointer = new();
    private readonly MouseSamples m_mouse = new();
    private readonly FramePacer m_pacer;
    private readonly RenderTexture2D m_target;
    private readonly RaylibRenderer m_renderer;
    private readonly RaylibAudioOutput? m_audio;
    private bool m_focused = true;
    private bool m_minimized;
    private bool m_disposed;
    private bool m_shownFirstFrame;

    public RaylibHost(EngineRuntime runtime, RaylibHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        m_runtime = runtime;
        m_options = options;

        SetTraceLogLevel(TraceLevel);
        SetConfigFlags(options.VSync ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened; run with --headless on a machine without a display.");
        }

        // Escape is the phone's back key here, never a way to close the window.
        SetExitKey(KeyboardKey.Null);

        // The host paces the frames itself, so it can read the input while it waits.
        SetTargetFPS(0);
        m_pacer = new FramePacer(options.TargetFramesPerSecond, options.VSync);
        m_target = LoadRenderTexture(runtime.Screen.Width, runtime.Screen.Height);
        SetTextureFilter(m_target.Texture, TextureFilter.Bilinear);
        m_renderer = new RaylibRenderer(runtime.Content.Resolver, m_target);
        runtime.Renderer.Backend = m_renderer;
        runtime.Renderer.TextMeasurer = m_renderer.Text;
        m_audio = RaylibAudioOutput.TryOpen();
        if (m_audio is not null)
        {
            runtime.Audio = m_audio;
        }

        runtime.Input.TouchSupported = options.MouseAsTouch;
        runtime.Input.MousePresent = true;
    }

#pragma warning disable CA1822 // The window is one per process, but callers ask the host they opened, not raylib.
    public bool CloseRequested => WindowShouldClose();
#pragma warning restore CA1822

    /// <summary>Where the logical screen sits in the window this frame.</summary>
    public Letterbox Letterbox => Letterbox.Fit(new Vector2(m_runtime.Screen.Width, m_runtime.Screen.Height), new Vector2(GetScreenWidth(), GetScreenHeight()));

    /// <summary>Runs one frame: input, the runtime's frame, drawing.</summary>
    public void RunFrame()
    {
        m_pacer.BeginWork();
        ReportWindowState();
        if (!m_options.ScriptedInput)
        {
            ReadInput();
        }

        m_runtime.RunFrame(m_options.FixedFrameTime ?? MathF.Min(GetFrameTime(), MaxFrameTime));
        Present();
        m_audio?.Update();
        if (!m_shownFirstFrame)
        {
            m_shownFirstFrame = true;
            TimeSpan sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame shown {sinceStart.TotalMilliseconds:F0} ms after the process started.");
        }

        m_pacer.Wait(m_mouse);
    }

    /// <summary>Saves the logical screen as last drawn, at its own size, to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Raylib_cs.Image image = LoadImageFromTexture(m_renderer.Output.Texture);
        try
        {
            // Render textures are stored bottom-up.
            ImageFlipVertical(ref image);
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }

            if (!ExportImage(image, path))
            {
                throw new IOException($"The screenshot could not be written to {path}.");
            }
        }
        finally
        {
            UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        m_runtime.Renderer.Backend = NullRenderBackend.Instance;
        m_runtime.Renderer.TextMeasurer = EstimatedTextMeasurer.Instance;
        m_renderer.Dispose();
        if (m_audio is not null)
        {
            m_runtime.Audio = new SilentAudioOutput(m_runtime.Clock);
            m_audio.Dispose();
        }

        UnloadRenderTexture(m_target);
        CloseWindow();
    }

    private void ReportWindowState()
    {
        bool focused = IsWindowFocused();
        if (focused != m_focused)
        {
            m_focused = focused;
            m_runtime.ReportFocus(focused);
        }

        bool minimized = IsWindowMinimized();
        if (minimized != m_minimized)
        {
            m_minimized = minimized;
            m_runtime.ReportPause(minimized);
        }
    }

    private void ReadInput()
    {
        InputState input = m_runtime.Input;
        foreach ((Key key, KeyboardKey desktop) in KeyMap.Keys)
        {
            input.SetKey(key, IsKeyDown(desktop));
        }

        m_pointer.Report(input, m_mouse.TakeReading(Letterbox.WindowToLogical(GetMousePosition())));
        input.SetMouseButton(Input.MouseButton.Right, IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        input.SetMouseButton(Input.MouseButton.Middle, IsMouseButtonDown(Raylib_cs.MouseButton.Middle));
        input.AddScroll(m_mouse.TakeWheel());
    }

    /// <summary>Scales the logical screen, drawn by the renderer during the frame, into the window.</summary>
    private void Present()
    {
        Letterbox letterbox = Letterbox;
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        Texture2D frame = m_renderer.Output.Texture;
        var source = new Rectangle(0, 0, frame.Width, -frame.Height);
        var destination = new Rectangle(letterbox.Destination.X, letterbox.Destination.Y, letterbox.Destination.Width, letterbox.Destination.Height);
        DrawTexturePro(frame, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        m_pacer.EndWork();
        EndDrawing();
    }
}
