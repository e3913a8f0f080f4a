using Engine.Scenes;

namespace Vantle;

/// <summary>
/// The component on the root object of a panel's template: its controller loads, shows, hides and destroys
/// it. A panel whose widgets need no code of their own can use this class as its view. When its object is
/// destroyed by any means, the view tells its controller, which returns to having no view.
/// </summary>
public class VTUIBaseView : Component
{
    protected int m_uiID;

    protected VTUIBaseCtrl? m_ctrl;

    protected int m_Oder;

    /// <summary>The drawing order among the views of the root canvas, from the panel's descriptor.</summary>
    public int Oder => m_Oder;

    public void Init(VTUIBaseCtrl ctrl, VTUIVo vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        m_ctrl = ctrl;
        m_uiID = vo.UIID;
        m_Oder = vo.Order;
    }

    /// <summary>Lets go of the controller, so the view's own destruction no longer reports to it.</summary>
    public void CtrlDestroy() => m_ctrl = null;

    /// <summary>
    /// The first show of a fresh view hands it to the root canvas, which adopts and orders it; later shows
    /// find it parented and only activate it.
    /// </summary>
    public virtual void Show()
    {
        if (SceneObject.Parent is null)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIAddCanvas, [this]);
        }
        else
        {
            SceneObject.SetActive(true);
        }
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Close buttons of templates call this; hiding goes through the bus like every other panel request.</summary>
    public virtual void CloseView() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [m_uiID]);

    protected override void OnDestroyed()
    {
        if (m_ctrl is not null && m_ctrl.CompareView(this))
        {
            m_ctrl.DestoryUI();
        }

        m_ctrl = null;
    }
}
