using Engine.Audio;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.StateMachines;

/// <summary>
/// A state machine on a scene object: named states that run actions, transitions by event, variables, and
/// the global variables and events shared by every machine of the runtime (<see cref="StateMachineGlobals"/>).
/// <list type="number">
/// <item>When created in the world it indexes its states and variables, declares its global variables
/// (an existing global of the same name and kind is kept) and initialises every action.</item>
/// <item>At its component start it binds the actions' parameters to variables, becomes
/// <see cref="IsInitialized"/> and enters its start state.</item>
/// <item>Each frame it runs the frame hooks of the current state's unfinished actions, from the frame after
/// the state was entered.</item>
/// <item>When disabled with <see cref="RestartOnEnable"/> on (the default) it leaves its state and enters the
/// start state again when enabled; with it off it keeps its state, frozen, and goes on from it.</item>
/// <item>When destroyed it leaves its state.</item>
/// </list>
/// Entering a state enters its actions in order; leaving it exits them in the same order. A transition
/// decided while actions are being entered takes effect when the deciding action's hook returns: the
/// actions after it are not entered. See <see cref="SendEvent"/> for how an event travels.
/// </summary>
public sealed partial class StateMachine : Component, IContentValidated, IClipsAhead
{
    /// <summary>The event a machine sends itself when every action of its current state has finished.</summary>
    public const string FinishedEvent = "FINISHED";

    private readonly Dictionary<string, MachineState> m_statesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StateVariable> m_variablesByName = new(StringComparer.Ordinal);
    private EngineRuntime? m_runtime;
    private bool m_indexed;

    /// <summary>The name other machines and actions find this machine by.</summary>
    public string Name { get; set; } = "";

    /// <summary>The state entered at start; the first state when none is named.</summary>
    [ContentField]
    public string StartState { get; private set; } = "";

    public bool RestartOnEnable { get; set; } = true;

    /// <summary>
    /// Whether the machine only animates the scene, going round on its own (a leaf blown across the sky and back):
    /// its states are no part of play, so what watches play for changes leaves its moves out.
    /// </summary>
    public bool Scenery { get; set; }

    public List<MachineState> States { get; set; } = [];

    /// <summary>The clips its actions will play, as far as their content names them.</summary>
    public void NameClipsAhead(ICollection<string> clipPaths)
    {
        foreach (MachineState state in States)
        {
            foreach (StateAction action in state.Actions)
            {
                (action as IClipsAhead)?.NameClipsAhead(clipPaths);
            }
        }
    }

    public List<StateVariable> Variables { get; set; } = [];

    /// <summary>Global variables this machine declares with their initial values, unless already declared.</summary>
    public List<StateVariable> GlobalVariables { get; set; } = [];

    /// <summary>Transitions taken from whichever state is current: event name to state name.</summary>
    public Dictionary<string, string> GlobalTransitions { get; set; } = new(StringComparer.Ordinal);

    public MachineState? CurrentState { get; private set; }

    /// <summary>The last events sent to the machine, whether or not they did anything, for the desktop's inspector.</summary>
    public Diagnostics.RecentNames RecentEvents { get; } = new(4);

    public string? CurrentStateName => CurrentState?.Name;

    /// <summary>How many times the machine has gone from one state to another; entering its first state as it starts or restarts is not counted.</summary>
    public long Switches { get; private set; }

    /// <summary>Whether the machine has started and entered its first state; <see cref="SwitchState"/> works from then on.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The shared variables and events of the runtime this machine is in.</summary>
    public StateMachineGlobals Globals => Runtime.MachineGlobals;

    internal EngineRuntime Runtime => m_runtime ?? SceneObject?.Scene?.Runtime ?? EngineRuntime.Current;

    /// <summary>Makes <paramref name="stateName"/> the state the machine starts in; returns false for an unknown state.</summary>
    public bool SetStartState(string stateName)
    {
        if (FindState(stateName) is null)
        {
            Log.Error($"{Describe()} has no state '{stateName}' to start in.");
            return false;
        }

        StartState = stateName;
        return true;
    }

    public MachineState? FindState(string name)
    {
        if (m_indexed)
        {
            return m_statesByName.GetValueOrDefault(name);
        }

        foreach (MachineState state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    /// <summary>A variable of this machine by name; global variables are found through <see cref="Globals"/>.</summary>
    public StateVariable? FindVariable(string name)
    {
        if (m_indexed)
        {
            return m_variablesByName.GetValueOrDefault(name);
        }

        foreach (StateVariable variable in Variables)
        {
            if (variable.Name == name)
            {
                return variable;
            }
        }

        return null;
    }

    public StateVariable<T>? FindVariable<T>(string name) => FindVariable(name) as StateVariable<T>;

    public override string ToString() => Describe();

    internal string Describe() => $"state machine '{Name}' on '{SceneObject?.Name}'";

    internal StateVariable? FindDeclaredGlobal(string name)
    {
        foreach (StateVariable variable in GlobalVariables)
        {
            if (variable.Name == name)
            {
                return variable;
            }
        }

        return null;
    }

    protected override void OnCreated()
    {
        m_runtime = SceneObject.Scene!.Runtime;
        Index();
        foreach (StateVariable global in GlobalVariables)
        {
            Globals.Declare(global, this);
        }

        foreach (MachineState state in States)
        {
            foreach (StateAction action in state.Actions)
            {
                action.Attach(this, state);
            }
        }

        foreach (MachineState state in States)
        {
            foreach (StateAction action in state.Actions)
            {
                action.RunInitialized();
            }
        }

        Globals.Register(this);
    }

    protected override void OnStarted()
    {
        foreach (MachineState state in States)
        {
            foreach (StateAction action in state.Actions)
            {
                ActionMembers.Bind(action, this);
            }
        }

        IsInitialized = true;
        EnterStartState();
    }

    protected override void OnEnabled()
    {
        // The first entry waits for the start, once every object of the scene exists.
        if (IsInitialized && CurrentState is null)
        {
            EnterStartState();
        }
    }

    protected override void OnFrame() => RunFrame();

    protected override void OnDisabled()
    {
        if (RestartOnEnable)
        {
            Stop();
        }
    }

    protected override void OnDestroyed()
    {
        Stop();
        Globals.Unregister(this);
    }

    private void Index()
    {
        m_statesByName.Clear();
        m_variablesByName.Clear();
        foreach (MachineState state in States)
        {
            m_statesByName.TryAdd(state.Name, state);
        }

        foreach (StateVariable variable in Variables)
        {
            m_variablesByName.TryAdd(variable.Name, variable);
        }

        m_indexed = true;
    }

    private void EnterStartState()
    {
        MachineState? start = StartState.Length > 0 ? FindState(StartState) : States.Count > 0 ? States[0] : null;
        if (start is null)
        {
            Log.Error($"{Describe()} has no state to start in{(StartState.Length > 0 ? $" ('{StartState}' does not exist)" : "")}.");
            return;
        }

        RequestSwitch(start);
    }
}
