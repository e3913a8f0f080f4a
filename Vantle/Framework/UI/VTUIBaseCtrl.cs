using Engine.Scenes;

namespace Vantle;

/// <summary>
/// A panel's controller: a plain object that lives for the whole run, holds the panel's logic and drives its
/// view, which is loaded, shown, hidden and destroyed on demand. The UI manager calls it when UI tags are raised.
/// </summary>
public abstract class VTUIBaseCtrl
{
    /// <summary>The view is loaded and shown.</summary>
    protected bool m_isShow;

    /// <summary>A show was asked for; set at once, even before the view exists, so a finished load shows it.</summary>
    protected bool m_isLogicShow;

    protected bool m_isLoadingRes;

    protected bool m_isUIRelationShip;

    protected object? m_userData;

    public bool IsShow => m_isShow || m_isLogicShow;

    public bool IsLogicShow => m_isLogicShow;

    public bool IsUIRelationShip => m_isUIRelationShip;

    /// <summary>Data handed over with "VTUIUserData"; controllers read it when shown and then clear it.</summary>
    public object? UserData
    {
        get => m_userData;
        set => m_userData = value;
    }

    public virtual void CreateUI()
    {
    }

    public virtual void DestoryUI()
    {
    }

    /// <summary>Shows the view; false when there is no view to show yet.</summary>
    public virtual bool Show() => false;

    public virtual void Hide()
    {
    }

    /// <summary>Takes the view placed on <paramref name="obj"/> by level content as this controller's view.</summary>
    public virtual void Link(SceneObject obj)
    {
    }

    /// <summary>Whether <paramref name="view"/> is this controller's view.</summary>
    public virtual bool CompareView(VTUIBaseView view) => false;
}
