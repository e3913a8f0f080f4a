using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.StateMachines;

/// <summary>
/// A step of a state. The machine calls the hooks in this order:
/// <list type="number">
/// <item><see cref="OnInitialized"/> once, when the machine is created in the world, before anything runs.</item>
/// <item><see cref="OnEnter"/> when its state is entered, after the actions before it in the state.</item>
/// <item><see cref="OnFrame"/> each frame from the frame after the state was entered, while the action has not finished.</item>
/// <item><see cref="OnEvent"/> for every event that reaches the machine while its state is active, before the
/// state's transitions; returning true consumes the event.</item>
/// <item><see cref="OnExit"/> when its state is left, in the order the actions were entered.</item>
/// </list>
/// An action calls <see cref="Finish"/> when it is done; once every action of the state has finished the
/// machine raises <see cref="StateMachine.FinishedEvent"/>. A finished action still sees events and is
/// still exited. Actions are made from files by their registered type name, one instance per machine.
/// Members of type <see cref="Parameter{T}"/>, <see cref="VariableRef{T}"/> and <see cref="EventTarget"/>
/// are checked against the machine's variables at load and bound when the machine starts.
/// </summary>
public abstract class StateAction
{
    /// <summary>The machine running this action; set before any hook.</summary>
    public StateMachine Machine { get; private set; } = null!;

    public MachineState State { get; private set; } = null!;

    /// <summary>The scene object of the running machine.</summary>
    public SceneObject Owner => Machine.SceneObject;

    public bool IsFinished { get; private set; }

    /// <summary>Scaled seconds of the current frame.</summary>
    protected float DeltaTime => Machine.Runtime.Clock.DeltaTime;

    /// <summary>What the action's fields refer to by name, for the content check; an action that names nothing keeps none.</summary>
    public virtual ActionNames Names => ActionNames.None;

    public override string ToString() => GetType().Name;

    internal void Attach(StateMachine machine, MachineState state)
    {
        Machine = machine;
        State = state;
    }

    internal void ResetFinished() => IsFinished = false;

    internal void RunInitialized() => Guard(static action => action.OnInitialized(), nameof(OnInitialized));

    internal void RunEnter() => Guard(static action => action.OnEnter(), nameof(OnEnter));

    internal void RunFrame() => Guard(static action => action.OnFrame(), nameof(OnFrame));

    internal void RunExit() => Guard(static action => action.OnExit(), nameof(OnExit));

    internal bool RunEvent(string eventName)
    {
        try
        {
            return OnEvent(eventName);
        }
#pragma warning disable CA1031 // An action's fault is logged; the machine and the frame go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            LogFault($"{nameof(OnEvent)}({eventName})", exception);
            return false;
        }
    }

    internal void ValidateData(ContentValidation validation, string place) => OnValidate(validation, place);

    /// <summary>Runs one hook, logging what it throws; the hooks are static lambdas, so a frame allocates nothing.</summary>
    private void Guard(Action<StateAction> hook, string name)
    {
        try
        {
            hook(this);
        }
#pragma warning disable CA1031 // An action's fault is logged; the machine and the frame go on.
        catch (Exception exception)
#pragma warning restore CA1031
        {
            LogFault(name, exception);
        }
    }

    /// <summary>Marks the action done; when it is the last of its state to finish, the machine raises the finished event.</summary>
    protected void Finish()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        Machine.NoteFinished(this);
    }

    /// <summary>The object a target parameter names: the owner when the parameter is left out or empty.</summary>
    protected SceneObject? ResolveTarget(Parameter<SceneObject>? target) =>
        target is null || (!target.IsVariable && target.Constant is null) ? Owner : target.Value;

    protected virtual void OnInitialized()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnFrame()
    {
    }

    protected virtual void OnExit()
    {
    }

    /// <summary>Sees an event before the state's transitions do; return true to consume it so that no transition takes it.</summary>
    protected virtual bool OnEvent(string eventName) => false;

    /// <summary>Checks settings that only make sense together; <paramref name="place"/> is where the action stands in its file.</summary>
    protected virtual void OnValidate(ContentValidation validation, string place)
    {
    }

    private void LogFault(string hook, Exception exception) =>
        Log.Error($"{GetType().Name} in state '{State?.Name}' of {Machine?.Describe()} threw in {hook}: {exception}");
}
