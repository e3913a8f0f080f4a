using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>How the animator actions find the player they drive.</summary>
internal static class RVAnimatorTarget
{
    /// <summary>The animation player of <paramref name="target"/>; none, with a warning when the object exists but has none.</summary>
    public static AnimationPlayer? Find(StateMachine machine, SceneObject? target, string stateName)
    {
        if (target is not { IsDestroyed: false })
        {
            return null;
        }

        AnimationPlayer? player = target.GetComponent<AnimationPlayer>();
        if (player is null)
        {
            Log.Warning($"{machine}: '{target.Name}' has no animation player to play '{stateName}' on.");
        }

        return player;
    }

    /// <summary>Shows the pose of <paramref name="stateName"/> at <paramref name="normalizedTime"/> and freezes the player there.</summary>
    public static void Freeze(AnimationPlayer player, string stateName, int layer, float normalizedTime)
    {
        player.Play(stateName, layer, normalizedTime);
        player.Advance(0f);
        player.Enabled = false;
    }
}
