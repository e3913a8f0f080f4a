using Engine.Scenes;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Base of the actions that start a tween of <see cref="Target"/> (the owner when left out) on entering.
/// With <see cref="WaitForCompletion"/> (the default) the action finishes when the tween completes, else at
/// once. Leaving the state leaves the tween running unless <see cref="KillOnExit"/> is set.
/// </summary>
public abstract class TweenAction : StateAction
{
    private Tween? m_tween;

    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<float> Duration { get; set; } = new(1f);

    public Parameter<float> Delay { get; set; } = new(0f);

    public Ease Ease { get; set; } = Ease.Linear;

    public bool WaitForCompletion { get; set; } = true;

    public bool KillOnExit { get; set; }

    protected override void OnEnter()
    {
        Tween? tween = ResolveTarget(Target) is { } target ? CreateTween(target) : null;
        m_tween = tween;
        if (tween is null || !WaitForCompletion)
        {
            tween?.SetDelay(Delay.Value).SetEase(Ease);
            Finish();
            return;
        }

        // Only the tween of this entry may finish it; one left running from an earlier entry may not.
        tween.SetDelay(Delay.Value).SetEase(Ease).OnComplete(() =>
        {
            if (ReferenceEquals(m_tween, tween))
            {
                Finish();
            }
        });
    }

    protected override void OnExit()
    {
        if (KillOnExit)
        {
            m_tween?.Kill();
        }

        m_tween = null;
    }

    /// <summary>Makes the tween for <paramref name="target"/>, or none (with a warning) when the target cannot take it.</summary>
    protected abstract Tween? CreateTween(SceneObject target);
}
