using Engine.Events;
using Engine.Scenes;
using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Makes its object clickable while its state is active: a click sends <see cref="Event"/> to
/// <see cref="EventTarget"/>. Leaving the state makes the object transparent to taps again; the pointer
/// listener stays on it for the next time.
/// </summary>
public sealed class RVClickEvent : StateAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Event)], EventTarget = nameof(EventTarget) };

    private readonly VTEventTriggerListener.VoidDelegate1 m_onClick;
    private VTEventTriggerListener? m_EventListener;

    public RVClickEvent() => m_onClick = onPointerClick;

    public EventTarget EventTarget { get; set; } = new();

    public string Event { get; set; } = "";

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        m_EventListener = VTEventTriggerListener.Get(Owner);
        m_EventListener.RaycasetValid = true;
        m_EventListener.OnClick += m_onClick;
        Finish();
    }

    protected override void OnExit()
    {
        if (m_EventListener is { } listener)
        {
            listener.RaycasetValid = false;
            listener.OnClick -= m_onClick;
            m_EventListener = null;
        }
    }

    protected override void OnValidate(Engine.Content.ContentValidation validation, string place)
    {
        if (string.IsNullOrEmpty(Event))
        {
            validation.Problem($"{place}.event", "names no event to send");
        }
    }

    private void onPointerClick(SceneObject go, PointerEvent eventData) => EventTarget.Send(Machine, Event);
}
