using System.Collections;
using Engine.Routines;
using Engine.Scenes;
using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Destroys the target object (the owner when none is named) at the end of the frame, or after
/// <see cref="Delay"/> seconds. The wait runs on the director's root object, so it goes on when the target
/// is the owner and its machine is gone with it; a target destroyed meanwhile is left alone.
/// </summary>
public sealed class RVDestroySelf : StateAction
{
    public Parameter<SceneObject>? GameObject { get; set; }

    public Parameter<float> Delay { get; set; } = new(0f);

    protected override void OnEnter()
    {
        Finish();
        if (ResolveTarget(GameObject) is not { IsDestroyed: false } target)
        {
            return;
        }

        float delay = Delay.Value;
        if (delay <= 0f)
        {
            target.Destroy();
        }
        else
        {
            VTDirector.SP.StartRoutine(DestroyLater(target, delay));
        }
    }

    private static IEnumerator DestroyLater(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        target.Destroy();
    }
}
