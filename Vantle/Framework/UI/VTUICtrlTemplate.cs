using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// A controller whose view is a <typeparamref name="TView"/> loaded from the descriptor's template. A first
/// show runs: <see cref="Show"/> (false, nothing loaded) → <see cref="CreateUI"/> → <see cref="loadUI"/> →
/// <see cref="loadOver"/> → <see cref="created"/> → a nested "VTUIShow" → <see cref="Show"/> (true) → the
/// view's Show → <see cref="showed"/>. Games override the four callbacks; the template does nothing in them.
/// </summary>
public abstract class VTUICtrlTemplate<TView> : VTUIBaseCtrl
    where TView : VTUIBaseView
{
    protected VTUIVo m_uivo;

    protected TView? m_view;

    protected VTUICtrlTemplate(VTUIVo vo)
    {
        ArgumentNullException.ThrowIfNull(vo);
        m_uivo = vo;
        m_view = null;
        m_isShow = false;
        m_isLogicShow = false;
        m_isLoadingRes = false;
        m_isUIRelationShip = true;
    }

    public bool IsUILoaded => m_view is not null;

    public override void CreateUI()
    {
        if (!m_isLoadingRes && !IsUILoaded)
        {
            loadUI();
        }
    }

    /// <summary>Reports the view and lets the engine destroy its object, with its children, at the end of the frame.</summary>
    public override void DestoryUI()
    {
        if (m_view is not { } view)
        {
            return;
        }

        VTEventManager.SP.ExecuteEvent(VTUIEvent.UIRemoveCanvas, [view]);
        view.CtrlDestroy();
        destoryed();
        m_isShow = false;
        m_isLogicShow = false;
        m_isLoadingRes = false;
        m_userData = null;
        m_view = null;
        view.SceneObject.Destroy();
    }

    /// <summary>Shows the loaded view again on every call, even when it is shown already.</summary>
    public override bool Show()
    {
        m_isLogicShow = true;
        if (m_isLoadingRes || m_view is null)
        {
            return false;
        }

        m_isShow = true;
        m_view.Show();
        showed();
        return true;
    }

    /// <summary>Keeps the view loaded for the next show.</summary>
    public override void Hide()
    {
        m_isShow = false;
        m_isLogicShow = false;
        hided();
        m_view?.Hide();
    }

    /// <summary>Takes the view where the scene placed it: neither <see cref="showed"/> runs nor the root canvas adopts it.</summary>
    public override void Link(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.GetComponent<TView>() is not { } view)
        {
            Log.Error($"'{obj.Path}' is linked to UI {m_uivo.UIID} but has no {typeof(TView).Name} component; the controller keeps its former view.");
            return;
        }

        if (m_view is not null && !ReferenceEquals(m_view, view))
        {
            DestoryUI();
        }

        m_isLoadingRes = false;
        m_isShow = true;
        m_isLogicShow = true;
        m_view = view;
        m_view.Init(this, m_uivo);
        created();
    }

    public override bool CompareView(VTUIBaseView view) => ReferenceEquals(view, m_view);

    /// <summary>Close buttons wired by the controller call this.</summary>
    public virtual void clickCloseUI() => VTEventManager.SP.ExecuteEvent(VTUIEvent.UIHide, [m_uivo.UIID]);

    /// <summary>The view exists; wire its widgets and subscribe to tags here, with the controller as target.</summary>
    protected virtual void created()
    {
    }

    /// <summary>The view is going away; drop every subscription made in <see cref="created"/> here.</summary>
    protected virtual void destoryed()
    {
    }

    protected virtual void showed()
    {
    }

    protected virtual void hided()
    {
    }

    protected virtual void loadUI()
    {
        m_isLoadingRes = true;
        loadOver(EngineRuntime.Current.Content.Load<ObjectTemplate>(m_uivo.Url));
    }

    /// <summary>
    /// Builds the view from <paramref name="template"/>. A missing template, or one whose root lacks the view's
    /// component, is logged and leaves the controller without a view and not loading, so a later show tries again.
    /// </summary>
    protected void loadOver(ObjectTemplate? template)
    {
        m_isLoadingRes = false;
        if (template is null)
        {
            Log.Error($"UI {m_uivo.UIID}: no object template at \"{m_uivo.Url}\"; the panel stays unloaded.");
            return;
        }

        SceneObject instance = template.Instantiate();
        if (instance.GetComponent<TView>() is not { } view)
        {
            Log.Error($"UI {m_uivo.UIID}: the root '{instance.Name}' of the template \"{m_uivo.Url}\" has no {typeof(TView).Name} component; the panel stays unloaded.");

            // A broken copy left behind would pile up with every retry.
            instance.Destroy();
            return;
        }

        m_view = view;
        m_view.Init(this, m_uivo);
        created();
        if (m_isLogicShow)
        {
            VTEventManager.SP.ExecuteEvent(VTUIEvent.UIShow, [m_uivo.UIID]);
        }
    }
}
