using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;

namespace Game.Desktop.Scripting;

/// <summary>
/// Plays the game as a player's hand would, against a window or a headless run: taps and drags on what is on the
/// screen, keys, and waits for what should come. It writes the pointer as finger 0 (and as the left mouse button),
/// keys and a pad's buttons into the runtime's input between frames. Scripts play through it in both hosts, and tests in-process
/// through a headless run, so both drive the game one way. A step that cannot be done, or a wait that runs out,
/// throws a <see cref="ScriptFailure"/> that says what was wanted.
/// </summary>
public sealed class PlayerDriver
{
    /// <summary>The frames a wait gives what it waits for, unless it says otherwise (ten seconds at 60 frames a second).</summary>
    public const int DefaultWaitFrames = 600;

    private readonly IScriptTarget m_target;
    private readonly Func<SceneObject, Vector2?> m_screenPointOf;
    private readonly PointerAsTouch m_pointer = new();

    /// <param name="target">What the driver plays.</param>
    /// <param name="screenPointOf">Where an object appears on the logical screen; none when it is not on screen. By default, <see cref="ObjectScreenPoint"/>.</param>
    public PlayerDriver(IScriptTarget target, Func<SceneObject, Vector2?>? screenPointOf = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        m_target = target;
        m_screenPointOf = screenPointOf ?? (o => ObjectScreenPoint.Of(o, target.Runtime));
    }

    /// <summary>Plays a headless run, whose frames have a fixed time.</summary>
    public PlayerDriver(HeadlessHost host)
        : this(new HeadlessTarget(host))
    {
    }

    public EngineRuntime Runtime => m_target.Runtime;

    /// <summary>
    /// An active object by name, the first found in the active scene and then among the surviving objects (the root
    /// canvas among them); or by a path that starts at an active object of that name, such as "Canvas/StartButton".
    /// </summary>
    public SceneObject? Find(string nameOrPath) => Find(m_target.Runtime, nameOrPath);

    /// <summary>Where the object named so shows on the logical screen; it must be there.</summary>
    public Vector2 PointOf(string nameOrPath) =>
        PointOf(Find(nameOrPath) ?? throw new ScriptFailure($"no active scene object is named or found at '{nameOrPath}'."), nameOrPath);

    /// <summary>Where <paramref name="target"/> shows on the logical screen; it must be there.</summary>
    public Vector2 PointOf(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return PointOf(target, target.Path);
    }

    /// <summary>Where <paramref name="target"/> shows on the logical screen, or would show past its edge (a door further down a list); none when it is not drawn.</summary>
    public Vector2? WhereShown(SceneObject target) => m_screenPointOf(target);

    public void Tap(string nameOrPath) => Tap(PointOf(nameOrPath));

    public void Tap(SceneObject target) => Tap(PointOf(target));

    /// <summary>A finger down on <paramref name="at"/> in one frame and up in the next.</summary>
    public void Tap(Vector2 at)
    {
        Down(at);
        Up(at);
    }

    public void Drag(string from, string to, int frames = 10) => Drag(PointOf(from), PointOf(to), frames);

    public void Drag(SceneObject from, SceneObject to, int frames = 10) => Drag(PointOf(from), PointOf(to), frames);

    /// <summary>A finger down at <paramref name="from"/>, moved in <paramref name="frames"/> even steps to <paramref name="to"/>, and lifted there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Down(from);
        for (int i = 1; i <= frames; i++)
        {
            Down(Vector2.Lerp(from, to, (float)i / frames));
        }

        Up(to);
    }

    /// <summary>The finger down (or still down, moved) at <paramref name="at"/> for one frame.</summary>
    public void Down(Vector2 at) => Pointer(at, down: true);

    /// <summary>The finger lifted at <paramref name="at"/>, and one frame run.</summary>
    public void Up(Vector2 at) => Pointer(at, down: false);

    /// <summary>A key pressed in one frame and let go in the next.</summary>
    public void Key(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    /// <summary>A key held down from this frame until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key)
    {
        m_target.Runtime.Input.SetKey(key, true);
        m_target.Step();
    }

    public void KeyUp(Key key)
    {
        m_target.Runtime.Input.SetKey(key, false);
        m_target.Step();
    }

    /// <summary>A pad's button pressed in one frame and let go in the next.</summary>
    public void Pad(PadButton button)
    {
        m_target.Runtime.Input.SetPadButton(button, true);
        m_target.Step();
        m_target.Runtime.Input.SetPadButton(button, false);
        m_target.Step();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            m_target.Step();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of the game's unscaled time have passed.</summary>
    public void Seconds(float seconds)
    {
        double until = m_target.Runtime.Clock.UnscaledTime + seconds;
        while (m_target.Runtime.Clock.UnscaledTime < until)
        {
            m_target.Step();
        }
    }

    /// <summary>Runs frames until the object named so is there and active, for at most <paramref name="frames"/>.</summary>
    public SceneObject WaitFor(string nameOrPath, int frames = DefaultWaitFrames)
    {
        SceneObject? found = null;
        Until(() => (found = Find(nameOrPath)) is not null, frames, $"'{nameOrPath}' did not appear, active, within {frames} frames.");
        return found!;
    }

    /// <summary>Runs frames until the scene named so is the active one, for at most <paramref name="frames"/>.</summary>
    public void WaitForScene(string scene, int frames = DefaultWaitFrames) =>
        Until(() => m_target.Runtime.Scenes.ActiveScene.Name == scene, frames,
            $"the scene '{scene}' did not become the active one within {frames} frames; it is '{m_target.Runtime.Scenes.ActiveScene.Name}'.");

    /// <summary>Runs frames until <paramref name="condition"/> holds, for at most <paramref name="frames"/>; <paramref name="failure"/> says what was waited for.</summary>
    public void Until(Func<bool> condition, int frames, string failure)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (int waited = 0; !condition(); waited++)
        {
            if (waited == frames)
            {
                throw new ScriptFailure(failure);
            }

            m_target.Step();
        }
    }

    /// <summary>Saves the screen as a PNG file; false when there is no window to take it from.</summary>
    public bool Screenshot(string path, bool asDrawn = false) => m_target.TrySaveScreenshot(path, asDrawn);

    /// <summary>Writes the scene tree's state as JSON to <paramref name="path"/>.</summary>
    public void Dump(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Made anew: a path someone named is never written through a link or into a pipe.
        using var writer = new StreamWriter(FreshFile.CreateOver(path));
        writer.Write(StateDump.ToJson(m_target.Runtime));
    }

    /// <summary>The object a name or path means in <paramref name="runtime"/>; a recording checks its names with it.</summary>
    internal static SceneObject? Find(EngineRuntime runtime, string nameOrPath)
    {
        var scenes = runtime.Scenes;
        int slash = nameOrPath.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            return scenes.FindByName(nameOrPath);
        }

        string first = nameOrPath[..slash];
        string rest = nameOrPath[(slash + 1)..];
        return Search(scenes.ActiveScene.RootObjects) ?? Search(scenes.SurvivorScene.RootObjects);

        SceneObject? Search(IReadOnlyList<SceneObject> objects)
        {
            foreach (SceneObject candidate in objects)
            {
                if (!candidate.ActiveInHierarchy)
                {
                    continue;
                }

                if (candidate.Name == first && candidate.Find(rest) is { ActiveInHierarchy: true } found)
                {
                    return found;
                }

                if (Search(candidate.Children) is { } below)
                {
                    return below;
                }
            }

            return null;
        }
    }

    private Vector2 PointOf(SceneObject found, string named)
    {
        Vector2 at = m_screenPointOf(found) ?? throw new ScriptFailure($"'{named}' is not on the screen.");
        int width = m_target.Runtime.Screen.Width;
        int height = m_target.Runtime.Screen.Height;
        if (!(at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height))
        {
            throw new ScriptFailure(FormattableString.Invariant(
                $"'{named}' is off the screen: it shows at ({at.X:0.#}, {at.Y:0.#}), outside the {width} x {height} logical screen."));
        }

        return at;
    }

    private void Pointer(Vector2 position, bool down)
    {
        InputState input = m_target.Runtime.Input;
        input.SetMousePosition(position);
        input.SetMouseButton(MouseButton.Left, down);
        m_pointer.Report(input, position, down);
        m_target.Step();
    }
}
