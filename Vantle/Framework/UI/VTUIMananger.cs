using Engine.Diagnostics;

namespace Vantle;

/// <summary>
/// Keeps the panels' controllers by UI id for the rest of the run and drives them from the UI tags of the
/// event bus; nobody calls a controller directly to open or close a panel. A tag naming an id without a
/// controller is ignored. Create it after <see cref="VTDirector.Initialize"/>: it subscribes on construction.
/// </summary>
public sealed class VTUIMananger : VTSingleton<VTUIMananger>
{
    private readonly Dictionary<int, VTUIBaseCtrl> m_UIDics = [];

    // A dictionary forgets insertion order once an id is removed; destroying all views must follow registration.
    private readonly List<VTUIBaseCtrl> m_registrationOrder = [];

    public VTUIMananger()
    {
        VTEventManager bus = VTEventManager.SP;
        bus.AddEvent(VTUIEvent.UICreate, _onCreateUI, this);
        bus.AddEvent(VTUIEvent.UIShow, _onShowUI, this);
        bus.AddEvent(VTUIEvent.UIHide, _onHideUI, this);
        bus.AddEvent(VTUIEvent.UIDestory, _onDestroyUI, this);
        bus.AddEvent(VTUIEvent.UIDestoryAll, _onDestroyUIAll, this);
        bus.AddEvent(VTUIEvent.UIUserData, _onUserData, this);
    }

    /// <summary>Registers <paramref name="ctrl"/> under <paramref name="uiName"/>; an id registers once, a second time throws.</summary>
    public void RegisterUICtrl(int uiName, VTUIBaseCtrl ctrl)
    {
        ArgumentNullException.ThrowIfNull(ctrl);
        m_UIDics.Add(uiName, ctrl);
        m_registrationOrder.Add(ctrl);
    }

    /// <summary>Destroys the controller's view and forgets the controller; an unknown id is ignored.</summary>
    public void RemoveUICtrl(int uiName)
    {
        if (m_UIDics.Remove(uiName, out VTUIBaseCtrl? ctrl))
        {
            ctrl.DestoryUI();
            m_registrationOrder.Remove(ctrl);
        }
    }

    public VTUIBaseCtrl? GetUICtrl(int uiName) => m_UIDics.GetValueOrDefault(uiName);

    private void _onCreateUI(string tag, object?[] args) => FindCtrl(tag, args)?.CreateUI();

    private void _onShowUI(string tag, object?[] args)
    {
        if (FindCtrl(tag, args) is { } ctrl && !ctrl.Show())
        {
            ctrl.CreateUI();
        }
    }

    private void _onHideUI(string tag, object?[] args)
    {
        if (FindCtrl(tag, args) is { IsShow: true } ctrl)
        {
            ctrl.Hide();
        }
    }

    private void _onDestroyUI(string tag, object?[] args) => FindCtrl(tag, args)?.DestoryUI();

    private void _onDestroyUIAll(string tag, object?[] args)
    {
        for (int i = 0; i < m_registrationOrder.Count; i++)
        {
            m_registrationOrder[i].DestoryUI();
        }
    }

    private void _onUserData(string tag, object?[] args)
    {
        if (FindCtrl(tag, args) is { } ctrl)
        {
            ctrl.UserData = args.Length > 1 ? args[1] : null;
        }
    }

    private VTUIBaseCtrl? FindCtrl(string tag, object?[] args)
    {
        if (args is not [int uiid, ..])
        {
            Log.Warning($"\"{tag}\" carries the UI id as a boxed int in args[0]; the request is ignored.");
            return null;
        }

        return m_UIDics.GetValueOrDefault(uiid);
    }
}
