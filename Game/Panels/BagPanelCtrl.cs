using System.Collections;
using Engine.Diagnostics;
using Engine.Routines;
using Engine.Scenes;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// The inventory bar's controller. Picked-up items wait in a queue; the item panel presents its head, and the
/// player's OK ("BagAddItem") moves the head into the bar: a new slot, one more unit of a pile up to the
/// item's <see cref="BagItemVo.NumPile"/>, or nothing for an item that cannot be held twice. An added item
/// whose record allows it completes its recipe when every ingredient is there, and the product is queued
/// like a pick-up. The subscriptions last for the whole run; the slots and the queue last as long as one
/// level's bar view.
/// </summary>
public sealed partial class BagPanelCtrl : VTUICtrlTemplate<BagPanel>
{
    private readonly Dictionary<int, BagItem> m_Items = new(16);
    private readonly Queue<BagItemVo> m_queue = new(8);
    private BagItem? m_DragItem;
    private bool m_IsShowing;

    public BagPanelCtrl(VTUIVo vo)
        : base(vo)
    {
        VTEventManager bus = VTEventManager.SP;
        bus.AddEvent(RVEvent.PickUpItem, onPickUpItem, this);
        bus.AddEvent(RVEvent.DeleteItem, onDeleteItem, this);
        bus.AddEvent(RVEvent.BagAddItem, onBagAddItem, this);
        bus.AddEvent(RVEvent.BagDragItem, onBagDragItem, this);
        bus.AddEvent(RVEvent.BagItemDrop, onBagItemDrop, this);
    }

    /// <summary>The slot holding the item <paramref name="id"/>, or none.</summary>
    public BagItem? GetItem(int id) => m_Items.GetValueOrDefault(id);

    /// <summary>[int id]: queues a copy of the item's record and presents it unless the panel is busy.</summary>
    public void onPickUpItem(string tag, object?[] args)
    {
        if (args is not [int id, ..])
        {
            Log.Error($"\"{tag}\" carries [int item id]; nothing is picked up.");
            return;
        }

        if (BagItemVoCfgMgr.SP.GetConfig(id) is not { } vo)
        {
            Log.Error($"\"{tag}\" names item {id}, which Configs/BagItemCfg does not have; nothing is picked up.");
            return;
        }

        m_queue.Enqueue(vo.Clone());
        if (!m_IsShowing)
        {
            startCheck();
        }
    }

    /// <summary>[int id, bool all]: one unit, or the whole pile; the unit being carried is the one taken first.</summary>
    public void onDeleteItem(string tag, object?[] args)
    {
        if (args is not [int id, bool all, ..])
        {
            Log.Error($"\"{tag}\" carries [int item id, bool all]; nothing is removed.");
            return;
        }

        if (!m_Items.TryGetValue(id, out BagItem? slot))
        {
            return;
        }

        if (all)
        {
            slot.PileNum = 0;
            if (ReferenceEquals(slot, m_DragItem))
            {
                m_DragItem = null;
            }
        }
        else if (ReferenceEquals(slot, m_DragItem))
        {
            // The drop that follows then returns nothing.
            m_DragItem = null;
        }
        else
        {
            slot.PileNum--;
        }

        deleteItem(slot);
    }

    public void onBagAddItem(string tag, object?[] args)
    {
        if (!m_queue.TryDequeue(out BagItemVo? vo))
        {
            return;
        }

        if (!m_Items.TryGetValue(vo.ID, out BagItem? slot))
        {
            if (createSlot(vo) is { } created)
            {
                m_Items[vo.ID] = created;
            }
        }
        else if (vo.IsPile && vo.NumPile >= slot.PileNum + carried(slot) + 1)
        {
            slot.PileNum++;

            // A slot hidden while its last unit is carried shows again with the new one.
            slot.SceneObject.SetActive(true);
        }

        if (vo.IsCanCombine)
        {
            combineItem(vo);
        }

        startCheck();
    }

    /// <summary>[BagItem]: one unit leaves the slot while it is carried; the slot hides while its last unit is.</summary>
    public void onBagDragItem(string tag, object?[] args)
    {
        if (args is not [BagItem slot, ..])
        {
            Log.Error($"\"{tag}\" carries the dragged {nameof(BagItem)}; the drag is not counted.");
            m_DragItem = null;
            return;
        }

        m_DragItem = slot;
        slot.PileNum--;
        slot.State = 1;
        if (slot.PileNum == 0)
        {
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>[bool used]: the carried unit is used up, or goes back to its slot.</summary>
    public void onBagItemDrop(string tag, object?[] args)
    {
        bool used = args is [true, ..];
        if (used)
        {
            deleteItem(m_DragItem);
        }
        else if (m_DragItem is { IsDestroyed: false } slot)
        {
            slot.PileNum++;
            slot.SceneObject.SetActive(true);
            slot.State = 0;
        }

        m_DragItem = null;
    }

    /// <summary>Removes a slot that holds nothing any more.</summary>
    public void deleteItem(BagItem? bagItem)
    {
        if (bagItem is null || bagItem.PileNum != 0)
        {
            return;
        }

        bagItem.Destroy();
        m_Items.Remove(bagItem.ID);
    }

    /// <summary>
    /// Completes the recipe the added item names when every ingredient is there in its number, the added
    /// unit and a carried one included; the pile is used before the unit in the player's hand. A recipe the
    /// table lacks is reported and nothing combines; the item stays.
    /// </summary>
    public void combineItem(BagItemVo bagItemVo)
    {
        ArgumentNullException.ThrowIfNull(bagItemVo);
        if (BagItemCombineVoCfgMgr.SP.GetConfig(bagItemVo.CombineItemID) is not { Items: { } items, ItemNums: { } nums } recipe
            || items.Length != nums.Length)
        {
            Log.Warning($"Item {bagItemVo.ID} combines by recipe {bagItemVo.CombineItemID}, which Configs/BagItemCombineCfg lacks or lists unevenly; nothing combines.");
            return;
        }

        for (int i = items.Length - 1; i >= 0; i--)
        {
            if (!m_Items.TryGetValue(items[i], out BagItem? slot) || slot.PileNum + carried(slot) < nums[i])
            {
                return;
            }
        }

        if (BagItemVoCfgMgr.SP.GetConfig(recipe.ItemID) is not { } product)
        {
            Log.Error($"Recipe {recipe.ID} makes item {recipe.ItemID}, which Configs/BagItemCfg does not have; nothing combines.");
            return;
        }

        for (int i = items.Length - 1; i >= 0; i--)
        {
            BagItem slot = m_Items[items[i]];
            int fromPile = Math.Min(slot.PileNum, nums[i]);
            slot.PileNum -= fromPile;
            if (fromPile < nums[i])
            {
                // The unit in the player's hand completes the recipe: it is used, so the drag ends with nothing to give back.
                m_DragItem = null;
                DragManager.SP.ForceDestroy();
            }

            if (slot.PileNum > 0)
            {
                continue;
            }

            if (carried(slot) == 1)
            {
                // The slot waits, hidden, for the carried unit, which a missed drop brings back.
                slot.SceneObject.SetActive(false);
            }
            else
            {
                slot.Destroy();
                m_Items.Remove(items[i]);
            }
        }

        m_queue.Enqueue(product.Clone());
    }

    /// <summary>Presents the queue's head in the item panel; the head stays queued until the OK.</summary>
    public void showItemPanel()
    {
        if (m_queue.Count == 0)
        {
            m_IsShowing = false;
            return;
        }

        m_IsShowing = true;
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIUserData, [RVUIConfig.BagItemPanel, m_queue.Peek()]);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.BagItemPanel]);
    }

    /// <summary>Waits a frame, then presents the next item or goes idle.</summary>
    public IEnumerator checkItemQueue()
    {
        yield return Wait.NextFrame;
        showItemPanel();
    }

    /// <summary>Nothing of the inventory outlives its level's bar.</summary>
    protected override void destoryed()
    {
        m_IsShowing = false;
        m_DragItem = null;
        m_Items.Clear();
        m_queue.Clear();
    }

    /// <summary>The check runs on the bar's view; without a linked bar the items stay queued, unseen.</summary>
    private void startCheck() => m_view?.StartRoutine(checkItemQueue());

    /// <summary>The unit in the player's hand still belongs to its pile's limit.</summary>
    private int carried(BagItem slot) => ReferenceEquals(slot, m_DragItem) ? 1 : 0;

    private BagItem? createSlot(BagItemVo vo)
    {
        if (m_view is not { BagItemTemplate: { } template, ScrollView.Content: { } content })
        {
            Log.Error($"The inventory bar has no slot template or scroll content; item {vo.ID} is not shown.");
            return null;
        }

        SceneObject instance = template.Instantiate(content.SceneObject);
        instance.SetAsLastSibling();
        if (instance.GetComponent<BagItem>() is not { } slot)
        {
            Log.Error($"The slot template \"{template.ResourcePath}\" has no {nameof(BagItem)} on its root; item {vo.ID} is not shown.");
            instance.Destroy();
            return null;
        }

        slot.Init(vo);
        return slot;
    }
}
