using Engine.StateMachines;
using Game.Dialogue;

namespace Game.Actions;

/// <summary>
/// Sends <see cref="SendEvent"/> to <see cref="EventTarget"/> once <see cref="Delay"/> seconds have run out,
/// counted from the frame after entering, so even a delay of 0 waits one frame. The countdown stops while
/// a dialogue is on screen: the heroine bus pauses and resumes it, for as long as its state is active.
/// </summary>
public sealed class RvSendEvent : StateAction, ITimedAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(SendEvent)], EventTarget = nameof(EventTarget) };

    private readonly EventHander m_onPause;
    private readonly EventHander m_onRecover;
    private bool mIsRun;
    private float mTimer;

    public RvSendEvent()
    {
        m_onPause = OnPause;
        m_onRecover = OnRecover;
    }

    public EventTarget EventTarget { get; set; } = new();

    public string SendEvent { get; set; } = "";

    public Parameter<float> Delay { get; set; } = new(0f);

    public override ActionNames Names => s_names;

    // The part of the delay that has run out; not a member content can set, only a kept level hands it back.
    double ITimedAction.ElapsedSeconds
    {
        get => Delay.Value - mTimer;
        set => mTimer = Delay.Value - (float)value;
    }

    public void OnPause(object?[] args) => mIsRun = false;

    public void OnRecover(object?[] args) => mIsRun = true;

    protected override void OnEnter()
    {
        mIsRun = true;
        mTimer = Delay.Value;
        EventManager bus = EventManager.Instance;
        bus.AddListener(TESKEventType.PauseSendEvent_FSM, m_onPause);
        bus.AddListener(TESKEventType.RecoverSendEvent_FSM, m_onRecover);
    }

    protected override void OnFrame()
    {
        if (!mIsRun)
        {
            return;
        }

        mTimer -= DeltaTime;
        if (mTimer < 0f)
        {
            // Sent before finishing, so that a transition it causes wins over the finished event.
            EventTarget.Send(Machine, SendEvent);
            Finish();
        }
    }

    protected override void OnExit()
    {
        EventManager bus = EventManager.Instance;
        bus.RemoveListener(TESKEventType.PauseSendEvent_FSM, m_onPause);
        bus.RemoveListener(TESKEventType.RecoverSendEvent_FSM, m_onRecover);
    }

    protected override void OnValidate(Engine.Content.ContentValidation validation, string place)
    {
        if (string.IsNullOrEmpty(SendEvent))
        {
            validation.Problem($"{place}.sendEvent", "names no event to send");
        }
    }
}
