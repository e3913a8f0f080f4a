using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>Activates or deactivates <see cref="Target"/> (the owner when left out) on entering, and finishes.</summary>
public sealed class ActivateObjectAction : StateAction
{
    private SceneObject? m_changed;

    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<bool> Active { get; set; } = new(true);

    /// <summary>Sets the opposite when the state is left.</summary>
    public bool ResetOnExit { get; set; }

    protected override void OnEnter()
    {
        m_changed = ResolveTarget(Target);
        bool active = Active.Value;
        // Finished before the change, which may disable this very machine and leave the state.
        Finish();
        m_changed?.SetActive(active);
    }

    protected override void OnExit()
    {
        if (ResetOnExit && m_changed is { IsDestroyed: false } changed)
        {
            changed.SetActive(!Active.Value);
        }

        m_changed = null;
    }
}
