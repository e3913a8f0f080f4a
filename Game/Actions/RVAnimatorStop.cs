using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>
/// Freezes the target's animation in the pose of <see cref="StateName"/> at <see cref="NormalizedTime"/>
/// (left out: its first pose); it stays frozen until an animator play wakes it.
/// </summary>
public sealed class RVAnimatorStop : StateAction
{
    private static readonly ActionNames s_names = new() { AnimationState = nameof(StateName), AnimationObject = nameof(GameObject) };

    public Parameter<SceneObject>? GameObject { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public Parameter<int>? Layer { get; set; }

    public Parameter<float>? NormalizedTime { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        Finish();
        if (RVAnimatorTarget.Find(Machine, ResolveTarget(GameObject), StateName.Value) is { } animator)
        {
            RVAnimatorTarget.Freeze(animator, StateName.Value, Layer?.Value ?? -1, NormalizedTime?.Value ?? 0f);
        }
    }
}
