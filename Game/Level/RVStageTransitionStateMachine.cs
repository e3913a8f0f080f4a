using System.Diagnostics.CodeAnalysis;
using Engine.Diagnostics;
using Engine.StateMachines;

namespace Game.Level;

/// <summary>
/// A stage switch scripted by the level: the state machine on the same object is sent to
/// "StartStageTransform" and calls <see cref="TransformMiddle"/> when the camera may jump (typically while
/// the screen is covered), then <see cref="TransformEnd"/>. Until then the HUD keeps its stage buttons hidden.
/// </summary>
public sealed class RVStageTransitionStateMachine : RVStageTransitionBase
{
    public const string StartStateName = "StartStageTransform";

    private StateMachine? m_StateMachine;

    /// <summary>Moves the camera to the new stage and tells the HUD; the transition's machine calls it by name.</summary>
    public void TransformMiddle()
    {
        updateCamera();
        updateGUIStageBtn();
    }

    /// <summary>The transition's machine calls it when it has finished; the stage is already in place by then.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Level machines call it by name on the component.")]
    public void TransformEnd()
    {
    }

    protected override void init()
    {
        m_StateMachine = GetComponent<StateMachine>();
        if (m_StateMachine is null)
        {
            Log.Error($"'{SceneObject.Name}' has an {nameof(RVStageTransitionStateMachine)} but no StateMachine; its stages switch at once. Add the transition's machine with a state \"{StartStateName}\".");
        }
    }

    protected override bool transformLogic()
    {
        if (m_StateMachine is { IsInitialized: true } machine && machine.SwitchState(StartStateName))
        {
            return false;
        }

        // Without a machine to run it the level would be stuck between stages; jump as the default does.
        updateCamera();
        return true;
    }
}
