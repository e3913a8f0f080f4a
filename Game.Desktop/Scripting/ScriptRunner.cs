using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Scenes;

namespace Game.Desktop.Scripting;

/// <summary>
/// Plays a script's steps against a target through the player driver, so a script's taps, drags, keys and waits
/// are what a test's are; a step that fails is named by its place in the script.
/// </summary>
public sealed class ScriptRunner
{
    private readonly PlayerDriver m_player;
    private readonly IScriptTarget m_target;
    private readonly KeyedPlayer? m_keys;

    /// <param name="target">What the steps drive.</param>
    /// <param name="screenPointOf">Where an object appears on the logical screen, for steps that name an object; none when it is not on screen.</param>
    /// <param name="byKeys">When given, taps and drags on objects are played through this keyboard's focus instead of a finger.</param>
    /// <param name="byPad">With <paramref name="byKeys"/>, the focus is moved with the pad's cross and taps are its confirm button.</param>
    public ScriptRunner(IScriptTarget target, Func<SceneObject, Vector2?> screenPointOf, Window.KeyboardPlay? byKeys = null, bool byPad = false)
    {
        m_target = target;
        m_player = new PlayerDriver(target, screenPointOf);
        m_keys = byKeys is null ? null : new KeyedPlayer(m_player, byKeys, byPad);
    }

    public void Run(IReadOnlyList<ScriptStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        foreach (ScriptStep step in steps)
        {
            try
            {
                Run(step);
            }
            catch (ScriptFailure failure) when (!failure.Message.StartsWith("Step ", StringComparison.Ordinal))
            {
                throw new ScriptFailure($"Step {step.Index}: {failure.Message}", failure);
            }
        }
    }

    private void Run(ScriptStep step)
    {
        switch (step.Kind)
        {
            case ScriptStepKind.Tap when m_keys is not null && step.Target is { } target:
                m_keys.Tap(target);
                break;
            case ScriptStepKind.Tap:
                m_player.Tap(Place(step.Point, step.Target));
                break;
            case ScriptStepKind.Drag when m_keys is not null && step.Target is { } from && step.EndTarget is { } to:
                m_keys.Drag(from, to);
                break;
            case ScriptStepKind.Drag:
                m_player.Drag(Place(step.Point, step.Target), Place(step.EndPoint, step.EndTarget), step.Count);
                break;
            case ScriptStepKind.WaitFrames:
                m_player.Frames(step.Count);
                break;
            case ScriptStepKind.WaitSeconds:
                m_player.Seconds(step.Seconds);
                break;
            case ScriptStepKind.Key:
                m_player.Key(Enum.Parse<Key>(step.Text));
                break;
            case ScriptStepKind.KeyDown:
                m_player.KeyDown(Enum.Parse<Key>(step.Text));
                break;
            case ScriptStepKind.KeyUp:
                m_player.KeyUp(Enum.Parse<Key>(step.Text));
                break;
            case ScriptStepKind.Screenshot:
                if (!Write(step, "the screenshot", () => m_player.Screenshot(step.Text, step.AsDrawn)))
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
                if (m_player.Find(step.Target!) is null)
                {
                    throw new ScriptFailure($"Step {step.Index}: expected an active object at '{step.Target}', but the loaded scenes and the root canvas have none.");
                }

                break;
            case ScriptStepKind.WaitFor:
                m_player.WaitFor(step.Target!, step.Count);
                break;
            case ScriptStepKind.Dump:
                Write(step, "the dump", () =>
                {
                    m_player.Dump(step.Text);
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

    private Vector2 Place(Vector2? point, string? target) => point ?? m_player.PointOf(target!);
}
