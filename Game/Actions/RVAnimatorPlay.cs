using Engine.Animation;
using Engine.Scenes;
using Engine.StateMachines;

namespace Game.Actions;

/// <summary>
/// Plays <see cref="StateName"/> on the target's animation player, waking a player that an animator stop
/// froze. Layer left out: the first layer that has the state; normalized time left out: the player's
/// default, which goes on with a state already playing. With <see cref="EveryFrame"/> it plays again each
/// frame and does not finish; without a target or player it finishes at once.
/// </summary>
public sealed class RVAnimatorPlay : StateAction
{
    private static readonly ActionNames s_names = new() { AnimationState = nameof(StateName), AnimationObject = nameof(GameObject) };

    private AnimationPlayer? _animator;

    public Parameter<SceneObject>? GameObject { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public Parameter<int>? Layer { get; set; }

    public Parameter<float>? NormalizedTime { get; set; }

    public bool EveryFrame { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        _animator = RVAnimatorTarget.Find(Machine, ResolveTarget(GameObject), StateName.Value);
        if (_animator is null)
        {
            Finish();
            return;
        }

        _animator.Enabled = true;

        // A state the player lacks is reported once, not every frame.
        if (!Play(_animator) || !EveryFrame)
        {
            Finish();
        }
    }

    protected override void OnFrame()
    {
        if (_animator is { IsDestroyed: false } animator)
        {
            Play(animator);
        }
        else
        {
            Finish();
        }
    }

    protected override void OnExit() => _animator = null;

    protected override void OnValidate(Engine.Content.ContentValidation validation, string place)
    {
        // The player finds states by name: with none it throws when the action runs, and the level stops there.
        if (StateName is null || (!StateName.IsVariable && string.IsNullOrEmpty(StateName.Constant)))
        {
            validation.Problem($"{place}.stateName", "names no animation state to play");
        }
    }

    private bool Play(AnimationPlayer animator) =>
        animator.Play(StateName.Value, Layer?.Value ?? -1, NormalizedTime?.Value ?? float.NegativeInfinity);
}
