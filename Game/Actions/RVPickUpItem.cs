using Engine.Events;
using Engine.Scenes;
using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>
/// Puts an item into the inventory: at once when <see cref="IsExecute"/> is set, otherwise when the owner is
/// tapped while the state is active; the tap also sends <see cref="PickUpEvent"/> to the own machine.
/// </summary>
public sealed class RVPickUpItem : StateAction, IItemAction
{
    /// <summary>The table of the items an action names by id.</summary>
    public const string ItemTable = "Configs/BagItemCfg";

    private static readonly ActionNames s_names = new() { SentEvents = [nameof(PickUpEvent)], TableRecords = [new(nameof(ItemID), ItemTable)] };

    private readonly VTEventTriggerListener.VoidDelegate1 m_onClick;
    private VTEventTriggerListener? m_listener;

    public RVPickUpItem() => m_onClick = onPointerClick;

    public Parameter<int> ItemID { get; set; } = new();

    public Parameter<bool> IsExecute { get; set; } = new(false);

    public string PickUpEvent { get; set; } = "";

    public override ActionNames Names => s_names;

    public ItemRole ItemRole => ItemRole.HandsOut;

    public string ItemField => nameof(ItemID);

    protected override void OnEnter()
    {
        if (IsExecute.Value)
        {
            Finish();
            VTEventManager.SP.ExecuteEvent(RVEvent.PickUpItem, [ItemID.Value]);
            return;
        }

        m_listener = Owner.GetComponent<VTEventTriggerListener>() ?? Owner.AddComponent<VTEventTriggerListener>();
        m_listener.RaycasetValid = true;
        m_listener.OnClick += m_onClick;
        Finish();
    }

    /// <summary>The listener stays on the object, but no longer takes taps for this state.</summary>
    protected override void OnExit()
    {
        if (m_listener is { } listener)
        {
            listener.RaycasetValid = false;
            listener.OnClick -= m_onClick;
            m_listener = null;
        }
    }

    private void onPointerClick(SceneObject go, PointerEvent eventData)
    {
        VTEventManager.SP.ExecuteEvent(RVEvent.PickUpItem, [ItemID.Value]);
        if (PickUpEvent.Length > 0)
        {
            Machine.SendEvent(PickUpEvent);
        }
    }
}
