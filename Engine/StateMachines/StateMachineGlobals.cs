using Engine.Diagnostics;

namespace Engine.StateMachines;

/// <summary>
/// What every state machine of a runtime shares: global variables by name, global events that reach every
/// running machine, and the random source of the random actions. One exists per runtime.
/// </summary>
public sealed class StateMachineGlobals
{
    private static readonly Predicate<StateMachine> s_isDestroyed = static m => m.IsDestroyed;

    private readonly Dictionary<string, StateVariable> m_variables = new(StringComparer.Ordinal);
    private readonly List<StateMachine> m_machines = [];
    private int m_raising;
    private bool m_hasRemoved;

    internal StateMachineGlobals()
    {
    }

    /// <summary>The globals of the current runtime.</summary>
    public static StateMachineGlobals Current => EngineRuntime.Current.MachineGlobals;

    public IReadOnlyCollection<StateVariable> Variables => m_variables.Values;

    /// <summary>
    /// How many times the runtime's machines have gone from one state to another since it began: a watcher
    /// that compares it between frames learns that play moved on without walking the machines. A machine
    /// entering its first state as its object appears or comes back is not counted: that is no move of play.
    /// </summary>
    public long StateSwitches { get; private set; }

    /// <summary>The random source of actions that choose; set a seeded one to replay a run.</summary>
    public MachineRandom Random { get; set; } = MachineRandom.Unseeded();

    public StateVariable? Find(string name) => m_variables.GetValueOrDefault(name);

    public StateVariable<T>? Find<T>(string name) => Find(name) as StateVariable<T>;

    /// <summary>The global <typeparamref name="T"/> variable named <paramref name="name"/>, declared with <paramref name="initial"/> when new.</summary>
    public StateVariable<T> Declare<T>(string name, T initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (m_variables.TryGetValue(name, out StateVariable? existing))
        {
            return existing as StateVariable<T>
                ?? throw new InvalidOperationException($"The global variable '{name}' holds {existing.ValueType.Name}; use another name for a {typeof(T).Name}.");
        }

        var variable = new StateVariable<T>(name, initial);
        m_variables.Add(name, variable);
        return variable;
    }

    /// <summary>
    /// Sends <paramref name="eventName"/> to every running machine, in the order they were created; machines
    /// created while it travels do not get it. Returns whether any machine took it.
    /// </summary>
    public bool RaiseEvent(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        bool taken = false;
        m_raising++;
        try
        {
            int count = m_machines.Count;
            for (int i = 0; i < count; i++)
            {
                StateMachine machine = m_machines[i];
                if (!machine.IsDestroyed)
                {
                    taken |= machine.SendEvent(eventName);
                }
            }
        }
        finally
        {
            m_raising--;
            if (m_raising == 0 && m_hasRemoved)
            {
                m_hasRemoved = false;
                m_machines.RemoveAll(s_isDestroyed);
            }
        }

        return taken;
    }

    /// <summary>Declares a global variable a machine's data brings; the first declaration of a name wins.</summary>
    internal void Declare(StateVariable variable, StateMachine by)
    {
        if (!m_variables.TryGetValue(variable.Name, out StateVariable? existing))
        {
            m_variables.Add(variable.Name, variable);
        }
        else if (existing.ValueType != variable.ValueType)
        {
            Log.Error($"{by.Describe()} declares the global variable '{variable.Name}' as {variable.ValueType.Name}, but it holds {existing.ValueType.Name}; the first declaration stays.");
        }
    }

    internal void NoteStateSwitched() => StateSwitches++;

    internal void Register(StateMachine machine) => m_machines.Add(machine);

    internal void Unregister(StateMachine machine)
    {
        if (m_raising > 0)
        {
            m_hasRemoved = true;
        }
        else
        {
            m_machines.Remove(machine);
        }
    }
}
