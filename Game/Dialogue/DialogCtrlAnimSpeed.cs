using Engine.Animation;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;

namespace Game.Dialogue;

/// <summary>
/// Lets an animated object take part in dialogues: when one opens its machine enters "S_PauseSpeed", when it
/// ends "S_ReSpeed". Those states call <see cref="Hold"/> and <see cref="Resume"/>, so the object's
/// machine decides what holding still means for it.
/// </summary>
public sealed class DialogCtrlAnimSpeed : Component
{
    public const string PauseState = "S_PauseSpeed";
    public const string RecoverState = "S_ReSpeed";

    private readonly EventHander m_onPause;
    private readonly EventHander m_onRecover;
    private StateMachine? mFsm;
    private AnimationPlayer? mAnimator;
    private bool m_held;

    public DialogCtrlAnimSpeed()
    {
        m_onPause = OnPause;
        m_onRecover = OnRecover;
    }

    /// <summary>The animation speed from before the dialogue, given back by <see cref="Resume"/>.</summary>
    public float mSpeed { get; private set; } = 1f;

    public void OnPause(object?[] args)
    {
        // A second dialogue opening over the first must not take the held speed for the real one.
        if (!m_held)
        {
            mSpeed = mAnimator?.Speed ?? mSpeed;
        }

        if (mFsm is not null)
        {
            RVHelpUtils.ChangeFSMState(mFsm, PauseState);
        }
    }

    public void OnRecover(object?[] args)
    {
        if (mFsm is not null)
        {
            RVHelpUtils.ChangeFSMState(mFsm, RecoverState);
        }
    }

    /// <summary>Stops the animation where it is.</summary>
    public void Hold()
    {
        m_held = true;
        mAnimator?.Speed = 0f;
    }

    /// <summary>Plays the animation on at the speed it had before the dialogue.</summary>
    public void Resume()
    {
        m_held = false;
        mAnimator?.Speed = mSpeed;
    }

    protected override void OnStarted()
    {
        mAnimator = GetComponent<AnimationPlayer>();
        mFsm = GetComponent<StateMachine>();
        EventManager bus = EventManager.Instance;
        bus.AddListener(TESKEventType.PauseSendEvent_FSM, m_onPause);
        bus.AddListener(TESKEventType.RecoverSendEvent_FSM, m_onRecover);
    }

    protected override void OnDestroyed()
    {
        EventManager bus = EventManager.Instance;
        bus.RemoveListener(TESKEventType.PauseSendEvent_FSM, m_onPause);
        bus.RemoveListener(TESKEventType.RecoverSendEvent_FSM, m_onRecover);
    }
}
