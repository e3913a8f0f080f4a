using Engine.Audio;
using Engine.Content;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;

namespace Engine;

/// <summary>
/// One running game: its clock, input, content, scenes and the frame loop. The host creates it, which makes
/// it <see cref="Current"/>, then calls <see cref="RunFrame"/> once per frame. A frame runs, in this order:
/// <list type="number">
/// <item>the clock advances and the input the host collected becomes this frame's input; 2D trigger contacts are found and reported;</item>
/// <item>the input phase: the event system runs its input module, which turns the input into pointer and navigation events;</item>
/// <item>components enabled since the last frame start, then every live component's frame hook runs;</item>
/// <item>routines waiting for the next frame, for seconds or for a condition resume;</item>
/// <item>animation players, then tweens, advance by the scaled frame time;</item>
/// <item>every live component's late-frame hook runs;</item>
/// <item>the frame's draw list is built from the world's sprites and every canvas and handed to the render backend;</item>
/// <item>routines waiting for the end of the frame resume, deferred destructions happen, and a scene load
/// asked for during the frame happens last, so the next frame starts in the new scene.</item>
/// </list>
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? s_current;

    private IAudioOutput m_audio;

    public EngineRuntime(ContentLibrary content, ScreenInfo? screen = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        Content = content;
        Screen = screen ?? new ScreenInfo(DefaultScreenWidth, DefaultScreenHeight);
        Routines = new RoutineRunner(Clock);
        m_audio = new SilentAudioOutput(Clock);
        Scenes = new SceneManager(this);
        Renderer = new FrameRenderer(this);
        s_current = this;
    }

    /// <summary>The runtime the host is running; objects made with <c>new SceneObject(name)</c> join its active scene.</summary>
    public static EngineRuntime Current =>
        s_current ?? throw new InvalidOperationException("No engine runtime exists yet; a host creates one before any scene object is made.");

    /// <summary>The logical screen of a portrait phone that the desktop renders when nothing else is asked for.</summary>
    public const int DefaultScreenWidth = 720;

    public const int DefaultScreenHeight = 1280;

    public FrameClock Clock { get; } = new();

    public ScreenInfo Screen { get; }

    public InputState Input { get; } = new();

    public ContentLibrary Content { get; }

    public SceneManager Scenes { get; }

    /// <summary>Builds each frame's draw list and hands it to the backend a window host puts there.</summary>
    public FrameRenderer Renderer { get; }

    /// <summary>What the last frame drew, first at the bottom.</summary>
    public DrawList DrawList => Renderer.DrawList;

    /// <summary>Where audio sources play: silent until a host with a sound device puts its own output here before the first frame.</summary>
    public IAudioOutput Audio
    {
        get => m_audio;
        set => m_audio = value ?? throw new ArgumentNullException(nameof(value), "A runtime always has an output; keep the silent one when there is no device.");
    }

    /// <summary>Whether the window (or the phone's app) has the focus, as the host last reported.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The enabled 2D colliders: hits under screen points and trigger contacts.</summary>
    public Physics.PhysicsWorld2D Physics2D { get; } = new();

    /// <summary>The event system in charge of the input phase: the one enabled last, or none.</summary>
    public Events.EventSystem? EventSystem { get; internal set; }

    internal List<Events.PointerRaycaster> Raycasters { get; } = [];

    internal ComponentRegistry Components { get; } = new();

    internal RoutineRunner Routines { get; }

    internal DestructionQueue Destruction { get; } = new();

    internal StateMachines.StateMachineGlobals MachineGlobals { get; } = new();

    internal Animation.AnimationRunner Animations { get; } = new();

    internal Tweening.TweenRunner Tweens { get; } = new();

    /// <summary>
    /// Motion is cut short for a player whom it troubles: every tween ends in the frame it would start, at its end
    /// value, its callbacks run as ever (so what waits on one still goes on); a looping animation holds its pose, as it
    /// is there only for show, while one that ends plays on to its end and its events; and what moves only for show
    /// reads this and stands still.
    /// </summary>
    public bool ReduceMotion { get; set; }

    /// <summary>
    /// Runs the host's start-up call (the framework's initialisation), then loads the first scene. What
    /// <paramref name="startUp"/> throws stops the boot and reaches the caller, as does a first scene that
    /// cannot be loaded.
    /// </summary>
    public void Boot(Action startUp, string firstScene)
    {
        ArgumentNullException.ThrowIfNull(startUp);
        startUp();
        if (!Scenes.LoadSceneNow(firstScene))
        {
            throw new InvalidOperationException($"The first scene '{firstScene}' could not be loaded; see the log for why.");
        }
    }

    public void RunFrame(float seconds)
    {
        Clock.Advance(seconds);
        Input.BeginFrame();
        Physics2D.FindTriggerContacts();
        EventSystem?.RunInputPhase();

        Components.RunStarts();
        Components.RunFrame();

        Routines.ResumeFrameWaits();
        Animations.Advance(Clock.DeltaTime, ReduceMotion);
        Tweens.Advance(Clock, ReduceMotion);

        Components.RunLateFrame();
        Renderer.Render();

        Routines.ResumeEndOfFrameWaits();
        Destruction.Flush();
        Components.Compact();
        Scenes.ApplyPendingLoad();
    }

    /// <summary>Reports that the application lost or regained the focus.</summary>
    public void ReportFocus(bool focused)
    {
        HasFocus = focused;
        Components.Broadcast(ComponentHook.ApplicationFocus, focused);
    }

    /// <summary>Reports that the application was sent to the background (paused) or brought back.</summary>
    public void ReportPause(bool paused) => Components.Broadcast(ComponentHook.ApplicationPause, paused);

    /// <summary>Reports that the application is about to quit.</summary>
    public void ReportQuit() => Components.Broadcast(ComponentHook.ApplicationQuit);
}
