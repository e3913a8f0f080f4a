using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Files;
using Engine.Input;
using Engine.Scenes;
using Game.Desktop.Scripting;
using Game.Desktop.Window;

namespace Game.Desktop.Recording;

/// <summary>
/// Writes what the player does as a script the desktop plays back with --script: each tap and drag on the
/// object it hit, by the path a script names it with (or at its point where no object answers there, or
/// where the object's own point would reach another), each key the game reads, and the frames waited
/// between them. The file is written again after every step, so a crash keeps what led to it. Taps the
/// keyboard's play makes are not written: the keys that made them are.
/// </summary>
public sealed class InputRecorder : Component
{
    public const string ObjectName = "InputRecorder";

    // A finger that moves further than this between press and release drags, as the event system reckons it.
    private const float DragDistance = 10f;

    private static readonly Key[] s_keys = Enum.GetValues<Key>();

    private readonly List<string> m_steps = [];
    private readonly List<PointerHit> m_hits = [];
    private readonly PointerEvent m_probe = new();
    private string m_file = "";
    private KeyboardPlay? m_keyboard;
    private long m_lastFrame;
    private bool m_down;
    private bool m_fromKeyboard;
    private long m_pressFrame;
    private Vector2 m_pressAt;
    private Vector2 m_lastAt;
    private float m_farthest;
    private string? m_pressTarget;

    /// <summary>
    /// Starts recording into <paramref name="file"/>, kept across scene loads; <paramref name="leadIn"/>, steps
    /// written first, lead a playback to where the recording starts (the level editor's play from here).
    /// </summary>
    public static InputRecorder Install(EngineRuntime runtime, string file, KeyboardPlay? keyboard, IReadOnlyList<string>? leadIn = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = new SceneObject(ObjectName) { Hidden = true };
        root.KeepAcrossSceneLoads();
        InputRecorder recorder = root.AddComponent<InputRecorder>();
        recorder.m_file = file;
        recorder.m_keyboard = keyboard;
        recorder.m_steps.AddRange(leadIn ?? []);
        recorder.m_lastFrame = runtime.Clock.FrameCount;
        recorder.Write();
        Log.Info($"Recording the player's taps, drags and keys into {file}.");
        return recorder;
    }

    // In the frame hook, after the input phase: the frame's input is what the game has just answered.
    protected override void OnFrame()
    {
        EngineRuntime runtime = SceneObject.Scene!.Runtime;
        InputState input = runtime.Input;
        long frame = runtime.Clock.FrameCount;
        (bool down, Vector2 at) = Pointer(input);
        if (down && !m_down)
        {
            (m_down, m_pressFrame, m_pressAt, m_lastAt, m_farthest) = (true, frame, at, at, 0f);
            m_fromKeyboard = m_keyboard?.Gesturing == true;
            m_pressTarget = m_fromKeyboard ? null : Describe(runtime, at);
        }
        else if (m_down)
        {
            m_lastAt = at;
            m_farthest = MathF.Max(m_farthest, Vector2.Distance(m_pressAt, at));
            if (!down)
            {
                m_down = false;
                if (!m_fromKeyboard)
                {
                    Gesture(runtime, frame);
                }
            }
        }

        foreach (Key key in s_keys)
        {
            if (input.WentDown(key))
            {
                Add(frame, frame, $"{{ \"key\": \"{key}\" }}");
            }
        }
    }

    private static (bool Down, Vector2 At) Pointer(InputState input)
    {
        if (input.TouchCount > 0)
        {
            Touch touch = input.GetTouch(0);
            return (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled), touch.Position);
        }

        return (input.IsHeld(MouseButton.Left), input.MousePosition);
    }

    private void Gesture(EngineRuntime runtime, long releaseFrame)
    {
        string from = m_pressTarget ?? Point(m_pressAt);
        if (m_farthest <= DragDistance)
        {
            Add(m_pressFrame, releaseFrame, $"{{ \"tap\": {from} }}", m_pressTarget);
            return;
        }

        string to = Describe(runtime, m_lastAt) ?? Point(m_lastAt);
        long moves = Math.Max(1, releaseFrame - m_pressFrame - 1);
        Add(m_pressFrame, releaseFrame, $"{{ \"drag\": {{ \"from\": {from}, \"to\": {to}, \"frames\": {moves} }} }}", m_pressTarget);
    }

    /// <summary>Adds a step that started at <paramref name="start"/>, after the frames since the last one ended, and writes the file.</summary>
    private void Add(long start, long end, string step, string? waitForTarget = null)
    {
        long wait = start - m_lastFrame - 1;
        if (wait > 0)
        {
            m_steps.Add($"{{ \"waitFrames\": {wait} }}");
        }

        if (waitForTarget is not null)
        {
            m_steps.Add($"{{ \"waitFor\": {waitForTarget} }}");
        }

        m_steps.Add(step);
        m_lastFrame = end;
        Write();
    }

    /// <summary>
    /// The JSON name of the object a tap at <paramref name="at"/> reaches, when naming it plays the same tap
    /// back: the path must find that object, and a tap at its own point must reach it again.
    /// </summary>
    private string? Describe(EngineRuntime runtime, Vector2 at)
    {
        SceneObject? target = Answering(runtime, at);
        if (target is null)
        {
            return null;
        }

        string path = target.Path;
        if (!ReferenceEquals(PlayerDriver.Find(runtime, path), target)
            || ObjectScreenPoint.Of(target, runtime) is not { } own
            || !ReferenceEquals(Answering(runtime, own), target))
        {
            return null;
        }

        // Escaped as the serializer escapes a string, with no mapping to build for it.
        return $"\"{JsonEncodedText.Encode(path)}\"";
    }

    private SceneObject? Answering(EngineRuntime runtime, Vector2 at)
    {
        if (runtime.EventSystem is not { } events)
        {
            return null;
        }

        m_probe.Position = at;
        events.RaycastAll(m_probe, m_hits);
        for (SceneObject? hit = m_hits.Count > 0 ? m_hits[0].Target : null; hit is not null; hit = hit.Parent)
        {
            if (FocusTargets.Answers(hit))
            {
                return hit;
            }
        }

        return null;
    }

    private static string Point(Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"[{MathF.Round(at.X, 1)}, {MathF.Round(at.Y, 1)}]");

    /// <summary>
    /// Makes <paramref name="file"/> an empty script before the game starts, so a path that cannot be
    /// written is said at once; the system's reason when it cannot, none when it is written.
    /// </summary>
    public static string? Begin(string file) => TryWrite(file, "[\n]\n");

    private void Write()
    {
        var text = new StringBuilder("[\n");
        for (int i = 0; i < m_steps.Count; i++)
        {
            text.Append("  ").Append(m_steps[i]).Append(i + 1 < m_steps.Count ? ",\n" : "\n");
        }

        text.Append("]\n");
        if (TryWrite(m_file, text.ToString()) is { } problem)
        {
            Log.Warning($"The recording could not be written to {m_file}: {problem}");
        }
    }

    private static string? TryWrite(string file, string text)
    {
        try
        {
            using var writer = new StreamWriter(FreshFile.CreateOver(file));
            writer.Write(text);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }
}
