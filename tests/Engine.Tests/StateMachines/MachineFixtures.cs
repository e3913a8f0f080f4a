using Engine.Content;
using Engine.Scenes;
using Engine.StateMachines;

namespace Engine.Tests.StateMachines;

/// <summary>An action that writes its hooks, as "label:Hook", to a shared journal and does what it is told.</summary>
public sealed class JournalAction : StateAction
{
    public static List<string> Journal { get; } = [];

    private int m_frames;

    public string Label { get; set; } = "a";

    public bool FinishOnEnter { get; set; }

    /// <summary>Finishes in its n-th frame hook; 0 never.</summary>
    public int FinishAfterFrames { get; set; }

    /// <summary>An event it sends its own machine on entering.</summary>
    public string? SendOnEnter { get; set; }

    /// <summary>An event it consumes.</summary>
    public string? Consume { get; set; }

    protected override void OnEnter()
    {
        m_frames = 0;
        Journal.Add($"{Label}:Enter");
        if (SendOnEnter is { } send)
        {
            Machine.SendEvent(send);
        }

        if (FinishOnEnter)
        {
            Finish();
        }
    }

    protected override void OnFrame()
    {
        Journal.Add($"{Label}:Frame");
        if (++m_frames == FinishAfterFrames)
        {
            Finish();
        }
    }

    protected override void OnExit() => Journal.Add($"{Label}:Exit");

    protected override bool OnEvent(string eventName)
    {
        Journal.Add($"{Label}:Event({eventName})");
        return eventName == Consume;
    }
}

/// <summary>A component whose public methods actions and clip events call, each written to a journal.</summary>
public sealed class CallProbe : Component
{
    public List<string> Calls { get; } = [];

    public TextResource? Notes { get; set; }

    public void Ping() => Calls.Add("Ping");

    public void Take(string text) => Calls.Add($"Take({text})");

    public void Add(int amount) => Calls.Add($"Add({amount})");

    public void Fail()
    {
        Calls.Add("Fail");
        throw new InvalidOperationException("the probe fails on purpose");
    }
}

internal static class Machines
{
    public static void RegisterTestTypes()
    {
        ContentTypes.Register<StateAction, JournalAction>();
        ContentTypes.RegisterComponent<CallProbe>();
        ContentTypes.RegisterComponent<Tweening.TintProbe>();
        JournalAction.Journal.Clear();
    }

    public static MachineState State(string name, params StateAction[] actions) => new() { Name = name, Actions = [.. actions] };

    public static MachineState On(this MachineState state, string eventName, string target)
    {
        state.Transitions[eventName] = target;
        return state;
    }

    public static StateMachine Machine(string name, params MachineState[] states) => new() { Name = name, States = [.. states] };

    public static JournalAction Journal(string label, bool finish = false) => new() { Label = label, FinishOnEnter = finish };

    /// <summary>Puts <paramref name="machine"/> on a new object of the active scene.</summary>
    public static StateMachine PutOn(this StateMachine machine, string objectName)
    {
        new SceneObject(objectName).AddComponent(machine);
        return machine;
    }
}
