using Engine.Content;
using Engine.Scenes;

namespace Engine.StateMachines;

/// <summary>
/// Where a state action sends an event. Files write the kind bare (<c>"target": "All"</c>) or with its object
/// and machine name: <c>{"kind": "NamedMachine", "sceneObject": {"ref": 4}, "machine": "DoorFsm"}</c>. With no
/// object the owner of the running machine is meant.
/// </summary>
public sealed class EventTarget : IContentLiteral, IMachineBound
{
    public EventTargetKind Kind { get; set; } = EventTargetKind.Self;

    public Parameter<SceneObject>? SceneObject { get; set; }

    /// <summary>The machine's name, for <see cref="EventTargetKind.NamedMachine"/>.</summary>
    public string? Machine { get; set; }

    string IContentLiteral.LiteralMember => nameof(Kind);

    /// <summary>Sends <paramref name="eventName"/> as seen from <paramref name="sender"/>; returns whether any machine took it.</summary>
    public bool Send(StateMachine sender, string eventName)
    {
        ArgumentNullException.ThrowIfNull(sender);
        Scenes.SceneObject? target = SceneObject is { } chosen && (chosen.IsVariable || chosen.Constant is not null) ? chosen.Value : sender.SceneObject;
        return Kind switch
        {
            EventTargetKind.Self => sender.SendEvent(eventName),
            EventTargetKind.AllOnObject => target is not null && StateMachine.SendToObject(target, eventName),
            EventTargetKind.NamedMachine => target is not null && StateMachine.SendToMachine(target, Machine ?? "", eventName),
            EventTargetKind.All => sender.Globals.RaiseEvent(eventName),
            _ => false,
        };
    }

    public override string ToString() => Kind == EventTargetKind.NamedMachine ? $"Machine '{Machine}'" : Kind.ToString();

    void IMachineBound.Validate(StateMachine machine, ContentValidation validation, string place)
    {
        if (Kind == EventTargetKind.NamedMachine && string.IsNullOrEmpty(Machine))
        {
            validation.Problem($"{place}.machine", "a target of kind NamedMachine names the machine");
        }

        (SceneObject as IMachineBound)?.Validate(machine, validation, $"{place}.sceneObject");
    }

    void IMachineBound.Bind(StateMachine machine) => (SceneObject as IMachineBound)?.Bind(machine);
}
