using Engine.Diagnostics;
using Engine.Scenes;
using Engine.StateMachines;
using Vantle;

namespace Game.Actions;

/// <summary>
/// While its state is active, lets <see cref="gameObject"/> (the owner when left out) accept inventory items
/// whose use targets name it. On a drop it writes the item's id into <see cref="variableName"/> of the machine
/// <see cref="fsmName"/> on the target (when a machine is named), tells the inventory whether the item is used
/// up, and sends <see cref="Event"/> to its own machine.
/// </summary>
public sealed class RVItemDrop : StateAction, IItemAction
{
    private static readonly ActionNames s_names = new() { SentEvents = [nameof(Event)] };

    private readonly RVItemDropComponent.VoidDelegate m_onDrop;
    private RVItemDropComponent? m_ItemDropComponent;
    private SceneObject? go;

    // The machine found by the last drop, kept while the target and the name stay the same.
    private SceneObject? goLastFrame;
    private string? fsmNameLastFrame;
    private StateMachine? fsm;

    public RVItemDrop() => m_onDrop = onPointerClick;

    public Parameter<SceneObject>? gameObject { get; set; }

    public Parameter<string> fsmName { get; set; } = new("");

    public Parameter<string> variableName { get; set; } = new("");

    public Parameter<bool> isDeleteItem { get; set; } = new(true);

    public string Event { get; set; } = "";

    public override ActionNames Names => s_names;

    public ItemRole ItemRole => ItemRole.TakesDroppedItems;

    public string ItemField => nameof(gameObject);

    protected override void OnEnter()
    {
        go = ResolveTarget(gameObject);
        if (go is not null)
        {
            m_ItemDropComponent = go.GetComponent<RVItemDropComponent>() ?? go.AddComponent<RVItemDropComponent>();
            m_ItemDropComponent.RaycasetValid = true;
            m_ItemDropComponent.OnDropHandle += m_onDrop;
        }

        Finish();
    }

    /// <summary>The component stays on the target, transparent and deaf until a state takes drops on it again.</summary>
    protected override void OnExit()
    {
        if (m_ItemDropComponent is { } component)
        {
            component.RaycasetValid = false;
            component.OnDropHandle -= m_onDrop;
            m_ItemDropComponent = null;
        }
    }

    private void onPointerClick(DragDataInfo info)
    {
        if (info.Data is not RVItemDragDataObject payload)
        {
            return;
        }

        string name = fsmName.Value ?? "";
        if (name.Length > 0)
        {
            if (!ReferenceEquals(go, goLastFrame) || name != fsmNameLastFrame)
            {
                goLastFrame = go;
                fsmNameLastFrame = name;
                fsm = go is null ? null : StateMachine.Find(go, name);
            }

            if (fsm is null)
            {
                // Nothing is written and nothing sent: the item goes back to the bar.
                Log.Warning("Could not find FSM: " + name);
                return;
            }

            string variable = variableName.Value ?? "";
            if (fsm.FindVariable<int>(variable) is { } target)
            {
                target.Value = payload.Vo.ID;
            }
            else
            {
                Log.Warning("Could not find variable: " + variable);
            }
        }

        payload.IsDelete = isDeleteItem.Value;
        if (Event.Length > 0)
        {
            Machine.SendEvent(Event);
        }
    }
}
