using Engine;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;

namespace Game.Mechanics;

/// <summary>What the motion helpers share: the frame's scaled time and the report to the object's own state machine.</summary>
public abstract class MotionComponent : Component
{
    /// <summary>Scaled seconds of the current frame.</summary>
    /// <summary>Whether the player asked for less motion, so what moves only for show stands still.</summary>
    protected bool ReduceMotion => (SceneObject.Scene?.Runtime ?? EngineRuntime.Current).ReduceMotion;

    protected float DeltaTime => (SceneObject.Scene?.Runtime ?? EngineRuntime.Current).Clock.DeltaTime;

    /// <summary>Switches the state machine on this object to <paramref name="stateName"/>; false when the object has none.</summary>
    protected bool ReportState(string stateName)
    {
        if (GetComponent<StateMachine>() is not { IsDestroyed: false } machine)
        {
            return false;
        }

        RVHelpUtils.ChangeFSMState(machine, stateName);
        return true;
    }
}
