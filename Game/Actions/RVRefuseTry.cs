using Engine.Content;
using Engine.Events;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Level;
using Vantle;

namespace Game.Actions;

/// <summary>
/// While its state is active, answers a tap on its object, and an item meant for it dropped on it, with
/// <see cref="Line"/> and a shake instead of silence: a locked door, a vortex still growing, a foe still
/// reeling from a blow. The state stays as it is; a dropped item goes back to the bar.
/// </summary>
public sealed class RVRefuseTry : StateAction
{
    private static readonly ActionNames s_names = new() { ScreenTexts = [nameof(Line)] };

    private readonly VTEventTriggerListener.VoidDelegate1 m_onClick;
    private readonly RVItemDropComponent.VoidDelegate m_onDrop;
    private VTEventTriggerListener? m_listener;
    private RVItemDropComponent? m_dropTarget;

    public RVRefuseTry()
    {
        m_onClick = onPointerClick;
        m_onDrop = onDrop;
    }

    /// <summary>The key of the answer in "Configs/UITextCfg".</summary>
    public string Line { get; set; } = TryFeedback.NotReady;

    /// <summary>Whether taps are answered; off where another action of the state already reacts to them.</summary>
    public bool TakesTaps { get; set; } = true;

    /// <summary>Whether items whose use targets name the object are answered too, as when the object takes them later.</summary>
    public bool TakesDrops { get; set; } = true;

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        if (TakesTaps)
        {
            m_listener = VTEventTriggerListener.Get(Owner);
            m_listener.RaycasetValid = true;
            m_listener.OnClick += m_onClick;
        }

        if (TakesDrops)
        {
            m_dropTarget = Owner.GetComponent<RVItemDropComponent>() ?? Owner.AddComponent<RVItemDropComponent>();
            m_dropTarget.RaycasetValid = true;
            m_dropTarget.OnDropHandle += m_onDrop;
        }

        Finish();
    }

    protected override void OnExit()
    {
        if (m_listener is { } listener)
        {
            listener.RaycasetValid = false;
            listener.OnClick -= m_onClick;
            m_listener = null;
        }

        if (m_dropTarget is { } target)
        {
            target.RaycasetValid = false;
            target.OnDropHandle -= m_onDrop;
            m_dropTarget = null;
        }
    }

    protected override void OnValidate(ContentValidation validation, string place)
    {
        if (string.IsNullOrEmpty(Line))
        {
            validation.Problem($"{place}.line", "names no screen text to answer with");
        }

        if (!TakesTaps && !TakesDrops)
        {
            validation.Problem(place, "answers neither taps nor drops; set takesTaps or takesDrops, or leave the action out");
        }
    }

    private void onPointerClick(SceneObject go, PointerEvent eventData) => TryFeedback.Refuse(Line, Owner);

    // The payload's used-up flag stays unset, so the item comes back to the bar.
    private void onDrop(DragDataInfo info) => TryFeedback.Refuse(Line, Owner);
}
