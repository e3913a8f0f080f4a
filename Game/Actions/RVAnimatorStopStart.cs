using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>Freezes the target's animation in the first pose of <see cref="StateName"/>, until an animator play wakes it.</summary>
public sealed class RVAnimatorStopStart : StateAction
{
    private static readonly ActionNames s_names = new() { AnimationState = nameof(StateName), AnimationObject = nameof(GameObject) };

    public Parameter<SceneObject>? GameObject { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public Parameter<int>? Layer { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        Finish();
        if (RVAnimatorTarget.Find(Machine, ResolveTarget(GameObject), StateName.Value) is { } animator)
        {
            RVAnimatorTarget.Freeze(animator, StateName.Value, Layer?.Value ?? -1, 0f);
        }
    }
}
