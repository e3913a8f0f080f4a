using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Game.Desktop.Window;

namespace Game.Desktop.Scripting;

/// <summary>
/// Plays a script's taps and drags as a player without a mouse does: Tab moves the keyboard's focus until it is on
/// the object, Enter taps it; a drag takes its object with Enter and drops it with Enter on the target. On a pad,
/// the cross moves the focus towards the object, as a player who sees where it is presses it, and the confirm
/// button taps. So a walkthrough written with taps shows the level can be won from the keyboard or a pad alone.
/// </summary>
public sealed class KeyedPlayer(PlayerDriver player, KeyboardPlay keyboard, bool byPad = false)
{
    private static readonly (PadButton Button, Vector2 Way)[] s_cross =
        [(PadButton.Up, Vector2.UnitY), (PadButton.Down, -Vector2.UnitY), (PadButton.Left, -Vector2.UnitX), (PadButton.Right, Vector2.UnitX)];

    // More than any screen holds; a round of Tab that comes back to where it began stops sooner.
    private const int MostTabs = 200;

    // Rounds of Tab, with frames between them, before a target that is not yet in reach counts as out of reach.
    private const int SettleRounds = 4;
    private const int SettleFrames = 30;

    public void Tap(string nameOrPath) => Confirm(Focus(nameOrPath));

    public void Drag(string from, string to)
    {
        SceneObject taken = Focus(from);
        Confirm(taken);
        if (!ReferenceEquals(keyboard.Held, taken))
        {
            throw new ScriptFailure($"Enter on '{from}' did not take it to be dropped.");
        }

        Confirm(Focus(to));
        player.Frames(KeyboardPlay.DropFrames + 2);
    }

    private void Confirm(SceneObject focused)
    {
        if (byPad)
        {
            player.Pad(PadButton.Confirm);
        }
        else
        {
            player.Key(Key.Enter);
        }


        // The keyboard's tap is played out over the frames after the key, as a finger's would be.
        player.Until(() => !keyboard.Gesturing, 10 + KeyboardPlay.DropFrames, $"the tap on '{focused.Path}' did not end.");
    }

    private SceneObject Focus(string nameOrPath) => byPad ? FocusByCross(nameOrPath) : FocusByTab(nameOrPath);

    private SceneObject FocusByTab(string nameOrPath)
    {
        SceneObject target = player.Find(nameOrPath) ?? throw new ScriptFailure($"no active scene object is named or found at '{nameOrPath}'.");
        var seen = new List<string>();
        for (int round = 0; round < SettleRounds; round++)
        {
            seen.Clear();
            for (int tabs = 0; tabs < MostTabs; tabs++)
            {
                if (keyboard.Focused is { } focused && Stands(focused, target))
                {
                    return focused;
                }

                string at = keyboard.Focused?.Path ?? "nothing";
                if (tabs > 0 && seen.Contains(at))
                {
                    break;
                }

                seen.Add(at);
                player.Key(Key.Tab);
            }

            // What a finger could tap may still be sliding into place (a list scrolling to its newest entry).
            player.Frames(SettleFrames);
        }

        throw new ScriptFailure($"Tab does not reach '{nameOrPath}'; it goes over {string.Join(", ", seen)}.");
    }

    /// <summary>
    /// Presses the cross the way the object lies from the focus, the most direct way first; from a place where that
    /// way leads nowhere new, the next most direct, and at last the ways back, as a player who is stuck looks
    /// round. Each way is tried once from each place, so the walk ends.
    /// </summary>
    private SceneObject FocusByCross(string nameOrPath)
    {
        var tried = new HashSet<(string At, PadButton Way)>();
        var seen = new List<string>();
        for (int round = 0; round < SettleRounds; round++)
        {
            tried.Clear();
            seen.Clear();
            for (int presses = 0; presses < MostTabs; presses++)
            {
                SceneObject target = player.Find(nameOrPath) ?? throw new ScriptFailure($"no active scene object is named or found at '{nameOrPath}'.");
                if (keyboard.Focused is not { } focused)
                {
                    // Any way of the cross puts the focus on the first target.
                    player.Pad(PadButton.Down);
                    if (keyboard.Focused is null)
                    {
                        break;
                    }

                    continue;
                }

                if (Stands(focused, target))
                {
                    return focused;
                }

                seen.Add(focused.Path);
                // A target past the screen's edge (further down a list) still lies some way from the focus.
                Vector2 towards = (player.WhereShown(target) ?? player.PointOf(focused)) - player.PointOf(focused);
                PadButton? way = null;
                foreach ((PadButton button, _) in s_cross.OrderByDescending(c => Vector2.Dot(c.Way, towards)))
                {
                    if (tried.Add((focused.Path, button)))
                    {
                        way = button;
                        break;
                    }
                }

                if (way is not { } press)
                {
                    break;
                }

                player.Pad(press);
            }

            player.Frames(SettleFrames);
        }

        throw new ScriptFailure($"the pad's cross does not reach '{nameOrPath}'; it goes over {string.Join(", ", seen.Distinct())}.");
    }

    /// <summary>
    /// The focus is on the target, or on the nearest thing round it that takes the tap (a picture's own object
    /// inside what answers it, say), which is where a finger on the target lands.
    /// </summary>
    private static bool Stands(SceneObject focused, SceneObject target)
    {
        for (SceneObject? level = target; level is not null; level = level.Parent)
        {
            if (ReferenceEquals(level, focused))
            {
                return true;
            }

            if (FocusTargets.Answers(level))
            {
                return false;
            }
        }

        return false;
    }
}
