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
/// <item>the clock advances and the input the host collected becomes this frame's input;</item>
/// <item>components enabled since the last frame start, then every live component's frame hook runs;</item>
/// <item>routines waiting for the next frame, for seconds or for a condition resume;</item>
/// <item>every live component's late-frame hook runs;</item>
/// <item>routines waiting for the end of the frame resume, deferred destructions happen, and a scene load
/// asked for during the frame happens last, so the next frame starts in the new scene.</item>
/// </list>
/// </summary>
public sealed class EngineRuntime
{
    private static EngineRuntime? s_current;

    public EngineRuntime(ContentLibrary content, ScreenInfo? screen = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        Content = content;
        Screen = screen ?? new ScreenInfo(DefaultScreenWidth, DefaultScreenHeight);
        Routines = new RoutineRunner(Clock);
        Scenes = new SceneManager(this);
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

    /// <summary>Whether the window (or the phone's app) has the focus, as the host last reported.</summary>
    public bool HasFocus { get; private set; } = true;

    internal ComponentRegistry Components { get; } = new();

    internal RoutineRunner Routines { get; }

    internal DestructionQueue Destruction { get; } = new();

    public void RunFrame(float seconds)
    {
        Clock.Advance(seconds);
        Input.BeginFrame();

        Components.RunStarts();
        Components.RunFrame();

        Routines.ResumeFrameWaits();

        Components.RunLateFrame();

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
