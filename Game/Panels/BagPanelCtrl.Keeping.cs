using Engine.Diagnostics;
using Game.Bootstrap;
using Game.Progress;

namespace Game.Panels;

public sealed partial class BagPanelCtrl
{
    /// <summary>
    /// Adds the bar's slots, in the bar's order, and the items still to be presented to the lists. The unit in
    /// the player's hand counts in its slot: a level kept while an item is carried gets it back in the bag.
    /// </summary>
    public void Held(List<KeptItem> slots, List<int> arriving)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(arriving);
        if (m_view?.ScrollView?.Content is { } content)
        {
            foreach (Engine.Scenes.SceneObject child in content.SceneObject.Children)
            {
                if (!child.IsDestroyed && child.GetComponent<BagItem>() is { } slot && m_Items.ContainsKey(slot.ID))
                {
                    slots.Add(new KeptItem { ID = slot.ID, Count = slot.PileNum + carried(slot) });
                }
            }
        }

        foreach (BagItemVo vo in m_queue)
        {
            arriving.Add(vo.ID);
        }
    }

    /// <summary>
    /// Replaces whatever the level's start put in the bar with the kept slots and presents the kept arrivals.
    /// The items were checked against the item table before, so an id it lacks here is only logged.
    /// </summary>
    public void PutBack(IReadOnlyList<KeptItem> slots, IReadOnlyList<int> arriving)
    {
        ArgumentNullException.ThrowIfNull(slots);
        ArgumentNullException.ThrowIfNull(arriving);
        foreach (BagItem slot in m_Items.Values)
        {
            slot.Destroy();
        }

        m_Items.Clear();
        m_queue.Clear();
        m_DragItem = null;
        m_IsShowing = false;
        foreach (KeptItem kept in slots)
        {
            if (BagItemVoCfgMgr.SP.GetConfig(kept.ID) is not { } vo)
            {
                Log.Error($"The kept bag holds item {kept.ID}, which Configs/BagItemCfg does not have; it is left out.");
                continue;
            }

            if (createSlot(vo.Clone()) is { } slot)
            {
                slot.PileNum = kept.Count;
                m_Items[vo.ID] = slot;
            }
        }

        foreach (int id in arriving)
        {
            if (BagItemVoCfgMgr.SP.GetConfig(id) is { } vo)
            {
                m_queue.Enqueue(vo.Clone());
            }
        }

        if (m_queue.Count > 0)
        {
            startCheck();
        }
    }
}
