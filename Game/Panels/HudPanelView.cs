using Game.Bootstrap;
using Vantle;

namespace Game.Panels;

/// <summary>
/// A level panel that hangs under the HUD rather than on the root canvas: its first show asks the HUD to
/// adopt it, so it goes when the level's HUD goes; later shows find it parented and only activate it.
/// </summary>
public abstract class HudPanelView : VTUIBaseView
{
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
