using Engine.Audio;
using Engine.UI;
using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>The panel that presents a new item until the player's OK; it hangs under the HUD.</summary>
public sealed class BagItemPanel : VTUIBaseView
{
    /// <summary>The frame that pops up.</summary>
    public RectTransform? box;

    public Image? itemImg;

    /// <summary>The item's name.</summary>
    public Text? nameTxt;

    /// <summary>One line on what the item is.</summary>
    public Text? descTxt;

    public Button? okBtn;

    /// <summary>Played each time an item is presented.</summary>
    public AudioClip? audioClip;

    /// <summary>A fresh panel asks the HUD to adopt it; later shows only activate it.</summary>
    public override void Show()
    {
        if (SceneObject.Parent is null)
        {
            VTEventManager.SP.ExecuteEvent(RVEvent.RVUI_GameUI_AddChild, [this]);
        }
        else
        {
            SceneObject.SetActive(true);
        }
    }
}
