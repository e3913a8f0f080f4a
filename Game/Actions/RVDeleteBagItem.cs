using Engine.StateMachines;
using Game.Bootstrap;
using Vantle;

namespace Game.Actions;

/// <summary>Takes one unit of an item out of the inventory, or its whole pile with <see cref="deleteAll"/>, and finishes.</summary>
public sealed class RVDeleteBagItem : StateAction
{
    private static readonly ActionNames s_names = new() { TableRecords = [new(nameof(itemID), RVPickUpItem.ItemTable)] };

    public Parameter<int> itemID { get; set; } = new();

    public Parameter<bool> deleteAll { get; set; } = new(false);

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        Finish();
        VTEventManager.SP.ExecuteEvent(RVEvent.DeleteItem, [itemID.Value, deleteAll.Value]);
    }
}
