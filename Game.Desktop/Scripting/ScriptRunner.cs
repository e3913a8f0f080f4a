using System.Numerics;
using Engine.Diagnostics;
using Engine.Files;
using Engine.Input;
using Engine.Scenes;

namespace Game.Desktop.Scripting;

/// <summary>
/// Plays a script's steps against a target, writing the pointer as finger 0 (and as the left mouse
/// button) and keys into the runtime's input between frames, so the game sees what a player's hand would do.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IScriptTarget m_target;
    private readonly Func<SceneObject, Vector2?> m_screenPointOf;
    private readonly PointerAsTouch m_pointer = new();

    /// <param name="target">What the steps drive.</param>
    /// <param name="screenPointOf">Where an object appears on the logical screen, for steps that name an object; none when it is not on screen.</param>
    public ScriptRunner(IScriptTarget target, Func<SceneObject, Vector2?> screenPointOf)
    {
        m_target = target;
        m_screenPointOf = screenPointOf;
    }

    public void Run(IReadOnlyList<ScriptStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (ScriptStep step in steps)
        {
            Run(step);
        }
    }

    private void Run(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Tap:
                Vector2 at = Place(step, step.Point, step.Target);
                Pointer(at, down: true);
                Pointer(at, down: false);
                break;
            case ScriptStepKind.Drag:
                Vector2 from = Place(step, step.Point, step.Target);
                Vector2 to = Place(step, step.EndPoint, step.EndTarget);
                Pointer(from, down: true);
                for (int i = 1; i <= step.Count; i++)
                {
                    Pointer(Vector2.Lerp(from, to, (float)i / step.Count), down: true);
                }

                Pointer(to, down: false);
                break;
            case ScriptStepKind.WaitFrames:
                Frames(step.Count);
                break;
            case ScriptStepKind.WaitSeconds:
                double until = m_target.Runtime.Clock.UnscaledTime + step.Seconds;
                while (m_target.Runtime.Clock.UnscaledTime < until)
                {
                    m_target.Step();
                }

                break;
            case ScriptStepKind.Key:
                Key key = Enum.Parse<Key>(step.Text);
                m_target.Runtime.Input.SetKey(key, true);
                m_target.Step();
                m_target.Runtime.Input.SetKey(key, false);
                m_target.Step();
                break;
            case ScriptStepKind.Screenshot:
                if (!Write(step, "the screenshot", () => m_target.TrySaveScreenshot(step.Text, step.AsDrawn)))
                {
                    Log.Warning($"Step {step.Index}: no window, so no screenshot for {step.Text}.");
                }

                break;
            case ScriptStepKind.AssertScene:
                string active = m_target.Runtime.Scenes.ActiveScene.Name;
                if (active != step.Text)
                {
                    throw new ScriptFailure($"Step {step.Index}: expected the scene '{step.Text}', but the active scene is '{active}'.");
                }

                break;
            case ScriptStepKind.AssertObject:
                if (Find(step.Target!) is null)
                {
                    throw new ScriptFailure($"Step {step.Index}: expected an active object at '{step.Target}', but the loaded scenes and the root canvas have none.");
                }

                break;
            case ScriptStepKind.WaitFor:
                int waited = 0;
                while (Find(step.Target!) is null)
                {
                    if (waited++ == step.Count)
                    {
                        throw new ScriptFailure($"Step {step.Index}: '{step.Target}' did not appear, active, within {step.Count} frames.");
                    }

                    m_target.Step();
                }

                break;
            case ScriptStepKind.Dump:
                Write(step, "the dump", () =>
                {
                    string? folder = Path.GetDirectoryName(Path.GetFullPath(step.Text));
                    if (folder is not null)
                    {
                        Directory.CreateDirectory(folder);
                    }

                    using var writer = new StreamWriter(FreshFile.CreateOver(step.Text));
                    writer.Write(StateDump.ToJson(m_target.Runtime));
                    return true;
                });
                break;
            default:
                throw new ScriptFailure($"Step {step.Index}: {step.Kind} is not a step this runner knows.");
        }
    }

    /// <summary>Runs a step's write; a path the system will not write is the step's failure, named with the path.</summary>
    private static bool Write(ScriptStep step, string what, Func<bool> write)
    {
        try
        {
            return write();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ScriptFailure($"Step {step.Index}: {what} cannot be written to '{step.Text}': {error.Message}");
        }
    }

    private Vector2 Place(ScriptStep step, Vector2? point, string? target)
    {
        if (point is { } given)
        {
            return given;
        }

        SceneObject found = Find(target!) ?? throw new ScriptFailure($"Step {step.Index}: no active scene object is named or found at '{target}'.");
        Vector2 at = m_screenPointOf(found) ?? throw new ScriptFailure($"Step {step.Index}: '{target}' is not on the screen.");
        int width = m_target.Runtime.Screen.Width;
        int height = m_target.Runtime.Screen.Height;
        if (!(at.X >= 0f && at.X <= width && at.Y >= 0f && at.Y <= height))
        {
            throw new ScriptFailure(FormattableString.Invariant(
                $"Step {step.Index}: '{target}' is off the screen: it shows at ({at.X:0.#}, {at.Y:0.#}), outside the {width} x {height} logical screen."));
        }

        return at;
    }

    /// <summary>
    /// An active object by name, the first found in the active scene and then among the surviving objects
    /// (the root canvas among them); or by a path that starts at an active object of that name, such as
    /// "Canvas/StartButton" or "GameUI/SafeArea/TopBar/MenuBtn" under the root canvas.
    /// </summary>
    private SceneObject? Find(string nameOrPath) => Find(m_target.Runtime, nameOrPath);

    /// <summary>The object a step's name or path means in <paramref name="runtime"/>; a recording checks its names with it.</summary>
    internal static SceneObject? Find(Engine.EngineRuntime runtime, string nameOrPath)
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

    private void Pointer(Vector2 position, bool down)
    {
        InputState input = m_target.Runtime.Input;
        input.SetMousePosition(position);
        input.SetMouseButton(MouseButton.Left, down);
        m_pointer.Report(input, position, down);
        m_target.Step();
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            m_target.Step();
        }
    }
}
