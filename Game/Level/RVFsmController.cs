using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Level;

/// <summary>
/// Lets level content switch the state of machines it registered, by state name. <see cref="SP"/> is the
/// controller created last; it keeps pointing at it after it is destroyed.
/// </summary>
public sealed class RVFsmController : Component
{
    private static RVFsmController? m_SP;

    private readonly HashSet<StateMachine> m_Maps = new(64);

    public static RVFsmController? SP => m_SP;

    /// <summary>Registers <paramref name="fsm"/>; a machine registers once, a second time throws.</summary>
    public void AddFsm(StateMachine fsm)
    {
        ArgumentNullException.ThrowIfNull(fsm);
        if (!m_Maps.Add(fsm))
        {
            throw new ArgumentException($"{fsm} is registered already; call {nameof(RemoveFsm)} before registering it again.", nameof(fsm));
        }
    }

    public void RemoveFsm(StateMachine fsm) => m_Maps.Remove(fsm);

    /// <summary>Switches a registered machine into <paramref name="stateName"/>; an unregistered one is left alone.</summary>
    public void ChangeFSMState(StateMachine fsm, string stateName)
    {
        if (m_Maps.Contains(fsm))
        {
            fsm.SwitchState(stateName);
        }
    }

    protected override void OnCreated() => m_SP = this;
}
