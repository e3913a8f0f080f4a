/*
 * Builds a tween sequence from a list of steps each time its state is entered, and finishes the
 * action when that sequence completes. OnEnter passes the steps in list order to Add, which turns
 * each into a tween and places it on the timeline. The field m_sequence holds the sequence of the
 * current visit; the completion callback compares against it and OnExit clears it. OnValidate
 * checks the step settings separately from playing.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Plays its <see cref="Steps"/> as one tween sequence on <see cref="Target"/> (the owner when left out) and
/// finishes when the sequence completes. Leaving the state leaves the sequence running unless
/// <see cref="KillOnExit"/> is set.
/// </summary>
public sealed class TweenSequenceAction : StateAction
{
    /// <summary>
    /// Resolves to "Steps[].Event", the path to the event name inside each list element.
    /// </summary>
    private static readonly ActionNames s_names = new() { SentEvents = [$"{nameof(Steps)}[].{nameof(TweenStep.Event)}"] };

    private TweenSequence? m_sequence;

    public Parameter<SceneObject>? Target { get; set; }

    public List<TweenStep> Steps { get; set; } = [];

    public bool KillOnExit { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        if (ResolveTarget(Target) is not { } target)
        {
            Finish();
            return;
        }

        TweenSequence sequence = Tweens.Sequence(target);
        m_sequence = sequence;
        foreach (TweenStep step in Steps)
        {
            Add(sequence, step, target);
        }

        sequence.OnComplete(() =>
        {
            // A sequence left running from an earlier visit no longer matches the field, so its
            // completion cannot finish the current visit.
            if (ReferenceEquals(m_sequence, sequence))
            {
                Finish();
            }
        });
    }

    protected override void OnExit()
    {
        if (KillOnExit)
        {
            m_sequence?.Kill();
        }

        // Cleared only after the optional Kill, which needs the reference.
        m_sequence = null;
    }

    protected override void OnValidate(ContentValidation validation, string place)
    {
        for (int i = 0; i < Steps.Count; i++)
        {
            TweenStep step = Steps[i];
            if (step.Kind == TweenStepKind.Event && string.IsNullOrEmpty(step.Event))
            {
                validation.Problem($"{place}.steps[{i}].event", "an Event step names the event it sends");
            }

            if (step.Duration < 0f || step.Delay < 0f)
            {
                validation.Problem($"{place}.steps[{i}]", "durations and delays are zero or more");
            }
        }
    }

    private void Add(TweenSequence sequence, TweenStep step, SceneObject target)
    {
        // An interval makes no tween, so its Delay, Join and At have no effect; it goes on the end
        // of the sequence.
        if (step.Kind == TweenStepKind.Interval)
        {
            sequence.AppendInterval(step.Duration);
            return;
        }

        SceneObject? moved = string.IsNullOrEmpty(step.Path) ? target : target.Find(step.Path);
        // A path that finds no object, or a Fade without a tinted component, yields null and the
        // step is skipped below. An Event step ignores Path and becomes a zero-length call, timed
        // by its delay and placement.
        Tween? tween = step.Kind switch
        {
            TweenStepKind.Move => moved?.Transform.MoveTo(step.To, step.Duration),
            TweenStepKind.MoveLocal => moved?.Transform.MoveLocalTo(step.To, step.Duration),
            TweenStepKind.Scale => moved?.Transform.ScaleTo(step.To, step.Duration),
            TweenStepKind.Fade => moved?.GetComponent<ITinted>()?.FadeTo(step.Alpha, step.Duration),
            TweenStepKind.Event => Tweens.Call(0f, () => Machine.SendEvent(step.Event!), target),
            _ => null,
        };

        if (tween is null)
        {
            Log.Warning($"{Machine.Describe()}: the {step.Kind} step has nothing to act on at '{target.Name}{(string.IsNullOrEmpty(step.Path) ? "" : "/" + step.Path)}'; it is left out.");
            return;
        }

        tween.SetDelay(step.Delay).SetEase(step.Ease);
        // At takes precedence over Join: a step with At 0.5 and Join set is inserted at 0.5
        // seconds. The default of -1 leaves the choice to Join.
        if (step.At >= 0f)
        {
            sequence.Insert(step.At, tween);
        }
        else if (step.Join)
        {
            sequence.Join(tween);
        }
        else
        {
            sequence.Append(tween);
        }
    }
}
