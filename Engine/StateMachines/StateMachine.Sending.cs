using Engine.Scenes;

namespace Engine.StateMachines;

public sealed partial class StateMachine
{
    /// <summary>The machine named <paramref name="name"/> on <paramref name="sceneObject"/>, or none.</summary>
    public static StateMachine? Find(SceneObject sceneObject, string name)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        IReadOnlyList<Component> components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is StateMachine { IsDestroyed: false } machine && machine.Name == name)
            {
                return machine;
            }
        }

        return null;
    }

    /// <summary>Sends <paramref name="eventName"/> to every machine on <paramref name="target"/>, in component order; returns whether any took it.</summary>
    public static bool SendToObject(SceneObject target, string eventName)
    {
        ArgumentNullException.ThrowIfNull(target);
        bool taken = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is StateMachine { IsDestroyed: false } machine)
            {
                taken |= machine.SendEvent(eventName);
            }
        }

        return taken;
    }

    /// <summary>Sends <paramref name="eventName"/> to the machine named <paramref name="machineName"/> on <paramref name="target"/>.</summary>
    public static bool SendToMachine(SceneObject target, string machineName, string eventName) =>
        Find(target, machineName) is { } machine && machine.SendEvent(eventName);

    /// <summary>Sends <paramref name="eventName"/> to every machine of the current runtime, as a global event.</summary>
    public static bool SendToAll(string eventName) => StateMachineGlobals.Current.RaiseEvent(eventName);
}
