using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using EstimatedTextMeasurer = Engine.UI.EstimatedTextMeasurer;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Runs a runtime in a desktop window: each frame it reads the mouse and keys into the runtime's input,
/// runs the frame, renders the logical screen into a texture of the size it shows at in the window and
/// puts that into the window with letterboxing, so the picture is drawn at the window's own resolution. Window focus becomes application focus, minimising becomes a pause, closing a quit.
/// Between frames it waits out the frame's time itself, reading the input meanwhile (see <see cref="FramePacer"/>).
/// The input is read by <see cref="WindowInput"/>, the developer's F2 and F3 by <see cref="FrameStepper"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    // A frame longer than this (a debugger stop, a dragged window) is cut short so the game does not jump.
    private const float MaxFrameTime = 0.1f;

    // A still picture is put into the window again this often anyway: a window that was covered and shown
    // again without a change of focus may have lost it, and raylib does not say so.
    private const int StillFramesBetweenPresents = 30;

    /// <summary>raylib's own lines that reach the console: its warnings and errors, not its chatter.</summary>
    internal const TraceLogLevel TraceLevel = TraceLogLevel.Warning;

    private readonly EngineRuntime m_runtime;
    private readonly RaylibHostOptions m_options;
    private readonly FramePacer m_pacer;
    private RenderTexture2D m_target;
    private readonly RaylibRenderer m_renderer;
    private readonly RaylibAudioOutput? m_audio;
    private bool m_focused = true;
    private bool m_minimized;
    private bool m_disposed;
    private bool m_shownFirstFrame;
    private bool m_windowStateChanged;
    private (int Width, int Height) m_presentedWindow;
    private int m_framesSincePresent;
    private readonly WindowFrame m_window;
    private readonly WindowInput m_input;
    private readonly FrameStepper m_stepper = new();

    /// <summary>
    /// Opens the window. <paramref name="whileOpening"/>, when given, runs on another thread while the window
    /// and its renderer come up (a start-up's booting, which needs no window), so the two take the time of the
    /// longer rather than of both; it must not draw and should catch its own failures. The runtime gets the sound
    /// device before that work starts and the renderer only once it is done, so the two threads never share
    /// the runtime's parts.
    /// </summary>
    public RaylibHost(EngineRuntime runtime, RaylibHostOptions options, Action? whileOpening = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        m_runtime = runtime;
        m_options = options;

        NativeHeap.KeepLargeBlocksApart();
        ComposeTable.LeaveEmpty();
        SetTraceLogLevel(TraceLevel);
        m_audio = RaylibAudioOutput.TryOpen();
        if (m_audio is not null)
        {
            runtime.Audio = m_audio;
        }

        runtime.Input.TouchSupported = options.MouseAsTouch;
        runtime.Input.MousePresent = true;
        // The renderer needs the window only to draw: made now, it reads the font's file on a worker while the
        // window opens, as it does the first scene's pictures below.
        m_renderer = new RaylibRenderer(runtime.Content.Resolver);
        m_renderer.ReadFontAhead();
        // The first scene's pictures need no window to be decoded: the worker decodes them after the boot, while
        // the window is still opening, so the first frame only sends them.
        List<(string Path, Image? Picture)> decoded = [];
        Task? working = whileOpening is null ? null : Task.Run(() =>
        {
            whileOpening();
            decoded = TextureCache.DecodeAhead(runtime.Content.Resolver, runtime.Scenes.ActiveSceneTextures);
        });
        try
        {
            ConfigFlags flags = ConfigFlags.ResizableWindow | (options.VSync ? ConfigFlags.VSyncHint : 0) | (options.PlacedLater ? ConfigFlags.HiddenWindow : 0);
            SetConfigFlags(flags);
            InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
            if (!IsWindowReady())
            {
                throw new InvalidOperationException("The window could not be opened; run with --headless on a machine without a display.");
            }

            // Escape is the phone's back key here, never a way to close the window.
            SetExitKey(KeyboardKey.Null);
            m_window = new WindowFrame(options);
            m_input = new WindowInput(m_window);

            // The host paces the frames itself, so it can read the input while it waits.
            SetTargetFPS(0);
            m_pacer = new FramePacer(options.TargetFramesPerSecond, options.VSync);
            m_target = FrameTarget.Load(DrawnSize(Letterbox));
            m_renderer.UseTarget(m_target, Scale(m_target));
        }
        catch
        {
            // The runtime goes on without the window, and without its sound, but never while the work still uses it.
            working?.Wait();
            TextureCache.Free(decoded);
            m_renderer.Dispose();
            if (m_audio is not null)
            {
                runtime.Audio = new SilentAudioOutput(runtime.Clock);
                m_audio.Dispose();
            }

            throw;
        }

        if (working is { IsCompleted: false })
        {
            // The main thread would only wait for the boot: the driver makes its drawing code meanwhile.
            m_renderer.WarmUp();
            WarmUpPresent();
        }

        working?.Wait();

        runtime.Renderer.Backend = m_renderer;
        ReadiesOverFrames = !options.ScriptedInput;
        runtime.Renderer.TextMeasurer = m_renderer.Text;

        // The first scene was loaded before there was a window to ready its pictures: decoded meanwhile, they are
        // sent now, a slice of time's worth, and the first frame sends the rest it draws.
        m_renderer.AdoptPictures(decoded);
        m_renderer.PrepareTextures(runtime.Scenes.ActiveSceneTextures);
    }

#pragma warning disable CA1822 // The window is one per process, but callers ask the host they opened, not raylib.
    public bool CloseRequested => WindowShouldClose();
#pragma warning restore CA1822

    /// <summary>
    /// Asked before the mouse is read: while it answers true, something else (the keyboard's play) writes the
    /// pointer, and the mouse leaves it alone.
    /// </summary>
    public Func<bool>? PointerTaken
    {
        get => m_input.PointerTaken;
        set => m_input.PointerTaken = value;
    }

    /// <summary>
    /// Asked each frame whether what is under the mouse (a logical-screen point) can be tapped, for the
    /// pointing hand; none keeps the arrow.
    /// </summary>
    public Func<Vector2, bool>? Tappable
    {
        get => m_input.Tappable;
        set => m_input.Tappable = value;
    }

    /// <summary>Turns on the developer's keys: F2 pauses the frame loop, F3 steps it one frame.</summary>
    public bool DevKeys { get; set; }

    /// <summary>Drops the textures, fonts and shaders read from content; they are read again as the next frames draw them.</summary>
    public void ForgetContent() => m_renderer.ForgetContent();

    /// <summary>
    /// Shows a window opened with <see cref="RaylibHostOptions.PlacedLater"/>, first moved to
    /// <paramref name="place"/> when there is one (else it stays where the desktop put it).
    /// </summary>
    public void Show(WindowPlace? place)
    {
        if (place is { } kept)
        {
            // Sized while still hidden, so it appears at its size; filling the screen waits until it shows.
            m_window.MoveTo(kept);
        }

        if (IsWindowHidden())
        {
            ClearWindowState(ConfigFlags.HiddenWindow);
        }

        if (place is { Fullscreen: true } && !m_window.Place.Fullscreen)
        {
            m_window.ToggleFullscreen();
        }
    }

    /// <summary>Where the window is and how large, windowed, and whether it fills the screen now; to remember it for the next run.</summary>
    public WindowPlace Place => m_window.Place;

    /// <summary>Names the window, in the player's language.</summary>
#pragma warning disable CA1822 // The window is one per process, but callers ask the host they opened, not raylib.
    public void SetTitle(string title) => SetWindowTitle(title);
#pragma warning restore CA1822

    /// <summary>
    /// Whether a new scene is readied as in a player's window: built on a worker, its textures decoded and
    /// uploaded, its shaders compiled and its sounds read over frames while the old scene goes on, rather than
    /// all in the frame that asks, as a script's run needs so that its frames repeat. Scripted input turns it
    /// off; the benchmarks turn it on to measure a player's level change with their input written in.
    /// </summary>
    internal bool ReadiesOverFrames
    {
        get => m_renderer.HoldForTextures;
        set
        {
            m_renderer.HoldForTextures = value;
            m_runtime.Scenes.BuildsOnWorker = value;
            if (m_audio is not null)
            {
                m_audio.ReadsOverFrames = value;
            }
        }
    }

    /// <summary>The renderer, for the benchmarks to set how it draws (see bench/README.md).</summary>
    internal RaylibRenderer Renderer => m_renderer;

    /// <summary>Where the logical screen sits in the window this frame.</summary>
    public Letterbox Letterbox => Letterbox.Fit(new Vector2(m_runtime.Screen.Width, m_runtime.Screen.Height), new Vector2(GetScreenWidth(), GetScreenHeight()));

    /// <summary>Runs one frame: input, the runtime's frame, drawing.</summary>
    public void RunFrame()
    {
        m_pacer.BeginWork();
        m_renderer.FrameStart = Stopwatch.GetTimestamp();
        ReportWindowState();
        if (!m_options.ScriptedInput)
        {
            m_input.Read(m_runtime.Input, Letterbox);
        }

        FitTarget();
        if (DevKeys && !m_options.ScriptedInput && m_stepper.HoldsFrame())
        {
            Present(drewFrame: false);
            m_pacer.Wait(m_input.Mouse);
            return;
        }

        // The pacer's clock, not raylib's: raylib times a frame from one window swap to the next, and a still
        // frame makes none.
        m_runtime.RunFrame(m_options.FixedFrameTime ?? MathF.Min(m_pacer.FrameSeconds, MaxFrameTime));
        Present(m_renderer.DrewLastFrame);
        m_audio?.Update();
        if (!m_shownFirstFrame)
        {
            m_shownFirstFrame = true;
            TimeSpan sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame shown {sinceStart.TotalMilliseconds:F0} ms after the process started.");
        }

        m_pacer.Wait(m_input.Mouse);
    }

    /// <summary>
    /// Saves the last frame to a PNG file: at the logical screen's own size, drawn again at that size when the
    /// window shows it at another, so a script's pictures do not depend on the window; or, with
    /// <paramref name="asDrawn"/>, as the window shows it.
    /// </summary>
    public void SaveScreenshot(string path, bool asDrawn = false)
    {
        var logical = (Width: m_runtime.Screen.Width, Height: m_runtime.Screen.Height);
        if (asDrawn || (m_target.Texture.Width, m_target.Texture.Height) == logical)
        {
            FramePicture.Save(m_renderer.Output, path);
            return;
        }

        RenderTexture2D picture = FrameTarget.Load(logical);
        try
        {
            m_renderer.UseTarget(picture, 1f);
            m_renderer.Redraw();
            FramePicture.Save(m_renderer.Output, path);
        }
        finally
        {
            m_renderer.UseTarget(m_target, Scale(m_target));
            UnloadRenderTexture(picture);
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

    /// <summary>The pixels the logical screen covers in the window; at least one each way, so a minimised window keeps a target.</summary>
    private static (int Width, int Height) DrawnSize(Letterbox letterbox) =>
        (Math.Max(1, (int)MathF.Round(letterbox.Destination.Width)), Math.Max(1, (int)MathF.Round(letterbox.Destination.Height)));

    private float Scale(RenderTexture2D target) => (float)target.Texture.Width / m_runtime.Screen.Width;

    /// <summary>Makes the target the window's drawn size again after a resize; a frame of the same size changes nothing.</summary>
    private void FitTarget()
    {
        if (IsWindowMinimized())
        {
            return;
        }

        (int width, int height) = DrawnSize(Letterbox);
        if (width == m_target.Texture.Width && height == m_target.Texture.Height)
        {
            return;
        }

        RenderTexture2D former = m_target;
        m_target = FrameTarget.Load((width, height));
        m_renderer.UseTarget(m_target, Scale(m_target));
        UnloadRenderTexture(former);
    }

    private void ReportWindowState()
    {
        // A script's input is its own, not the mouse and keys of a player who went to another window: the
        // window losing the keyboard's focus (as it can at any moment under an X server without a window
        // manager) must not drop the script's taps.
        bool focused = m_options.ScriptedInput || IsWindowFocused();
        if (focused != m_focused)
        {
            m_focused = focused;
            m_windowStateChanged = true;
            m_runtime.ReportFocus(focused);
        }

        bool minimized = IsWindowMinimized();
        if (minimized != m_minimized)
        {
            m_minimized = minimized;
            m_windowStateChanged = true;
            m_runtime.ReportPause(minimized);
        }
    }

    /// <summary>Puts the target into the window's back buffer as <see cref="Present"/> does, without showing it, for the driver to make that draw's code early.</summary>
    private void WarmUpPresent()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        Texture2D frame = m_renderer.Output.Texture;
        DrawTexturePro(frame, new Rectangle(0, 0, frame.Width, -frame.Height), new Rectangle(0, 0, frame.Width, frame.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Scales the logical screen, drawn by the renderer during the frame, into the window. A frame that drew
    /// nothing new leaves the window showing the last one (no swap, only the poll the swap would have made),
    /// unless the window changed size or state, or has not been given its picture for a while.
    /// </summary>
    private void Present(bool drewFrame)
    {
        (int Width, int Height) window = (GetScreenWidth(), GetScreenHeight());
        if (!drewFrame && !m_windowStateChanged && window == m_presentedWindow && ++m_framesSincePresent < StillFramesBetweenPresents)
        {
            m_pacer.EndWork(swapping: false);
            PollInputEvents();
            return;
        }

        m_windowStateChanged = false;
        m_presentedWindow = window;
        m_framesSincePresent = 0;
        Letterbox letterbox = Letterbox;
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        Texture2D frame = m_renderer.Output.Texture;
        var source = new Rectangle(0, 0, frame.Width, -frame.Height);
        // Whole pixels, one texel to one pixel, so nothing is resampled on the way to the window.
        var destination = new Rectangle(MathF.Round(letterbox.Offset.X), MathF.Round(letterbox.Offset.Y), frame.Width, frame.Height);
        DrawTexturePro(frame, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
        m_pacer.EndWork(swapping: true);
        EndDrawing();
    }
}
