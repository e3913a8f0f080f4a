using Engine.Diagnostics;

namespace Engine.StateMachines;

public sealed partial class StateMachine
{
    /// <summary>More switches than this without a frame in between is taken for a loop of instant states.</summary>
    private const int MaxSwitchesInARow = 100;

    private MachineState? m_pending;
    private int m_enteredCount;
    private int m_entry;
    private long m_enteredFrame;
    private bool m_switching;
    private bool m_entering;
    private bool m_exiting;
    private bool m_finishedRaised;

    /// <summary>
    /// Leaves the current state and enters <paramref name="stateName"/> now, also when it is the current one.
    /// Called from inside a hook of this machine's actions, the switch happens once that hook returns. Returns
    /// false, with an error line, for a state that does not exist.
    /// </summary>
    public bool SwitchState(string stateName)
    {
        if (!IsInitialized)
        {
            throw new InvalidOperationException(
                $"{Describe()} has not started yet; call {nameof(SetStartState)} to choose where it starts, or check {nameof(IsInitialized)} first.");
        }

        if (FindState(stateName) is not { } state)
        {
            Log.Error($"{Describe()} has no state '{stateName}' to switch to.");
            return false;
        }

        RequestSwitch(state);
        return true;
    }

    /// <summary>
    /// Sends <paramref name="eventName"/> to this machine. The entered actions of the current state see it
    /// first, in order, and the first that consumes it ends its journey; otherwise the state's transition for
    /// it, or else the machine's global transition, is taken. An event reaches nothing while the machine is
    /// disabled or not started, while it is leaving a state, or once a transition is already decided in the
    /// same moment (the first decision wins). Returns whether an action consumed it or a transition took it.
    /// </summary>
    public bool SendEvent(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        RecentEvents.Note(eventName);
        MachineState? state = CurrentState;
        if (state is null || m_exiting || m_pending is not null || !IsActiveAndEnabled)
        {
            return false;
        }

        int entry = m_entry;
        List<StateAction> actions = state.Actions;
        for (int i = 0; i < m_enteredCount && i < actions.Count; i++)
        {
            if (actions[i].RunEvent(eventName))
            {
                return true;
            }

            if (entry != m_entry || m_pending is not null)
            {
                // The action switched the machine itself; the event has done its work.
                return true;
            }
        }

        if (!state.Transitions.TryGetValue(eventName, out string? target) && !GlobalTransitions.TryGetValue(eventName, out target))
        {
            return false;
        }

        if (FindState(target) is not { } next)
        {
            Log.Error($"{Describe()}: the transition for '{eventName}' in state '{state.Name}' leads to '{target}', which does not exist.");
            return false;
        }

        RequestSwitch(next);
        return true;
    }

    internal void NoteFinished(StateAction action)
    {
        if (!m_entering && !m_exiting && ReferenceEquals(action.State, CurrentState))
        {
            RaiseFinishedIfDone();
        }
    }

    private void RequestSwitch(MachineState target)
    {
        if (m_exiting || m_pending is not null)
        {
            return;
        }

        m_pending = target;
        if (!m_switching)
        {
            RunSwitches();
        }
    }

    private void RunSwitches()
    {
        m_switching = true;
        try
        {
            int switches = 0;
            while (m_pending is { } next)
            {
                m_pending = null;
                if (++switches > MaxSwitchesInARow)
                {
                    Log.Error($"{Describe()} switched state {MaxSwitchesInARow} times without waiting for a frame; it stays in '{CurrentState?.Name}' to break the loop.");
                    break;
                }

                bool leaving = CurrentState is not null;
                Exit();
                if (!IsActiveAndEnabled)
                {
                    break;
                }

                Enter(next, leaving);
            }
        }
        finally
        {
            m_switching = false;
            m_pending = null;
        }
    }

    private void Enter(MachineState state, bool switched)
    {
        CurrentState = state;
        int entry = ++m_entry;
        m_enteredCount = 0;
        m_finishedRaised = false;
        m_enteredFrame = Runtime.Clock.FrameCount;
        if (switched)
        {
            Switches++;
            Globals.NoteStateSwitched();
        }

        List<StateAction> actions = state.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            actions[i].ResetFinished();
        }

        m_entering = true;
        try
        {
            for (int i = 0; i < actions.Count; i++)
            {
                m_enteredCount = i + 1;
                actions[i].RunEnter();
                if (m_pending is not null || entry != m_entry || !ReferenceEquals(CurrentState, state) || !IsActiveAndEnabled)
                {
                    return;
                }
            }
        }
        finally
        {
            m_entering = false;
        }

        RaiseFinishedIfDone();
    }

    /// <summary>Leaves the current state: its entered actions exit in order, and no state is current afterwards.</summary>
    private void Exit()
    {
        MachineState? state = CurrentState;
        if (state is null || m_exiting)
        {
            return;
        }

        m_exiting = true;
        try
        {
            List<StateAction> actions = state.Actions;
            int entered = m_enteredCount;
            for (int i = 0; i < entered && i < actions.Count; i++)
            {
                actions[i].RunExit();
            }
        }
        finally
        {
            m_exiting = false;
            CurrentState = null;
            m_enteredCount = 0;
        }
    }

    private void Stop()
    {
        m_pending = null;
        Exit();
    }

    private void RaiseFinishedIfDone()
    {
        MachineState? state = CurrentState;
        if (state is null || m_finishedRaised || m_enteredCount < state.Actions.Count)
        {
            return;
        }

        List<StateAction> actions = state.Actions;
        for (int i = 0; i < actions.Count; i++)
        {
            if (!actions[i].IsFinished)
            {
                return;
            }
        }

        m_finishedRaised = true;
        SendEvent(FinishedEvent);
    }

    private void RunFrame()
    {
        MachineState? state = CurrentState;
        if (state is null || m_enteredFrame >= Runtime.Clock.FrameCount)
        {
            return;
        }

        int entry = m_entry;
        int count = m_enteredCount;
        List<StateAction> actions = state.Actions;
        for (int i = 0; i < count && i < actions.Count; i++)
        {
            StateAction action = actions[i];
            if (!action.IsFinished)
            {
                action.RunFrame();
            }

            if (entry != m_entry || CurrentState is null || !IsActiveAndEnabled)
            {
                return;
            }
        }
    }
}
