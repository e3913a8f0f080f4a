using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Actions;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// One slot of the inventory bar: an item's icon and its pile count. A vertical swipe on it starts a drag of
/// one unit (<see cref="StartDrag"/>); the carried unit is not counted in <see cref="PileNum"/>. A tap opens
/// the item panel on it, to read its name and what it is.
/// </summary>
public sealed class BagItem : Component, IDrag, IClickReceiver
{
    /// <summary>The drag entry of items whose record names no template of their own.</summary>
    public const string DragItemTemplatePath = "DragItem";

    [ContentField]
    private readonly Image? m_Image = null;

    [ContentField]
    private readonly Text? m_NumTxt = null;

    private BagItemVo? m_Vo;

    private int m_PileNum;

    private int m_State;

    /// <summary>Units in the slot, never below 0; the count shows from 2 units up.</summary>
    public int PileNum
    {
        get => m_PileNum;
        set
        {
            m_PileNum = Math.Max(value, 0);
            if (m_NumTxt is null)
            {
                return;
            }

            m_NumTxt.SceneObject.SetActive(value > 1);
            if (value > 1)
            {
                m_NumTxt.Value = m_PileNum.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>1 while one of its units is carried, 0 once it is back.</summary>
    public int State
    {
        get => m_State;
        set => m_State = value;
    }

    public int ID => m_Vo?.ID ?? 0;

    public void Init(BagItemVo vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        m_Vo = vo;
        if (m_Image is not null)
        {
            m_Image.Sprite = RVAtlasManager.SP.GetSprite(vo.IconUrl);
        }

        PileNum = 1;
    }

    /// <summary>
    /// A tap shows the item in the item panel. A press that lifted a unit and came back to the slot is the end
    /// of a drag, not a tap: the drag is still held when the click arrives, and the drop comes after it.
    /// </summary>
    public void OnClick(PointerEvent e)
    {
        if (m_Vo is not { } vo || m_State != 0 || DragManager.SP.DragDataInfo is not null)
        {
            return;
        }

        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIUserData, [RVUIConfig.BagItemPanel, new BagItemInspection(vo)]);
        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [RVUIConfig.BagItemPanel]);
    }

    /// <summary>Removes the whole slot, not only this component.</summary>
    public new void Destroy() => SceneObject.Destroy();

    /// <summary>Lifts one unit out: the item's drag entry goes on the HUD's drag layer and the bar hears of it.</summary>
    public DragDataInfo StartDrag()
    {
        BagItemVo vo = m_Vo ?? throw new InvalidOperationException($"'{SceneObject.Path}' has no item yet; call {nameof(Init)} before it can be dragged.");
        SceneObject entryObject = InstantiateEntry(vo);
        RVItemDragEntry entry = entryObject.GetComponent<RVItemDragEntry>() ?? entryObject.AddComponent<RVItemDragEntry>();
        entry.BeginDrag(vo);
        entryObject.GetComponent<RVItemDragTriggerBase>()?.SetBagItemVo(vo);
        var info = new DragDataInfo(entry, new RVItemDragDataObject(vo));
        VTEventManager.SP.ExecuteEvent(RVEvent.BagDragItem, [this]);
        return info;
    }

    /// <summary>The item's own template, else the default one; with neither, an invisible entry stands in so the unit still comes back.</summary>
    private static SceneObject InstantiateEntry(BagItemVo vo)
    {
        ContentLibrary content = EngineRuntime.Current.Content;
        string path = vo.CustomTemplate.Length > 0 ? vo.CustomTemplate : DragItemTemplatePath;
        ObjectTemplate? template = content.Load<ObjectTemplate>(path);
        if (template is null && path != DragItemTemplatePath)
        {
            Log.Error($"Item {vo.ID}: no drag template at \"{path}\"; the default \"{DragItemTemplatePath}\" is dragged instead.");
            template = content.Load<ObjectTemplate>(DragItemTemplatePath);
        }

        SceneObject? layer = RVHelpUtils.ItemDragLayer?.SceneObject;
        if (template is null)
        {
            Log.Error($"Item {vo.ID}: no drag template at \"{DragItemTemplatePath}\"; the item is carried unseen and returns when let go.");
            return new SceneObject(DragItemTemplatePath);
        }

        return template.Instantiate(layer);
    }
}
