using Engine.Events;
using Engine.Input;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// Forwards the primary pointer's click, down, enter, exit and up on its object to callbacks added at run
/// time, on UI elements and scene objects alike. Clearing <see cref="RaycasetValid"/> makes its object
/// transparent to the 2D raycaster, so taps reach what lies behind it.
/// </summary>
public sealed class VTEventTriggerListener : Component, IClickReceiver, IPressReceiver, IHoverEnterReceiver, IHoverExitReceiver, IReleaseReceiver, IVTRaycastFilter
{
    /// <summary>Whether the 2D raycaster may hit the object.</summary>
    public bool RaycasetValid = true;

    /// <summary>A pointer callback, given the listener's object and the event.</summary>
    public delegate void VoidDelegate1(SceneObject go, PointerEvent eventData);

    // Field-like events combine or remove and then compare-and-swap until it sticks, so callbacks may be
    // added from any thread without losing one.
    public event VoidDelegate1? OnClick;

    public event VoidDelegate1? OnDown;

    public event VoidDelegate1? OnEnter;

    public event VoidDelegate1? OnExit;

    public event VoidDelegate1? OnUp;

    /// <summary>The listener of <paramref name="go"/>, added when it has none.</summary>
    public static VTEventTriggerListener Get(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return go.GetComponent<VTEventTriggerListener>() ?? go.AddComponent<VTEventTriggerListener>();
    }

    public void OnPointerClick(PointerEvent eventData) => forward(OnClick, eventData);

    public void OnPointerDown(PointerEvent eventData) => forward(OnDown, eventData);

    public void OnPointerEnter(PointerEvent eventData) => forward(OnEnter, eventData);

    public void OnPointerExit(PointerEvent eventData) => forward(OnExit, eventData);

    public void OnPointerUp(PointerEvent eventData) => forward(OnUp, eventData);

    public bool IsRaycastValid() => RaycasetValid;

    void IClickReceiver.OnClick(PointerEvent e) => OnPointerClick(e);

    void IPressReceiver.OnPress(PointerEvent e) => OnPointerDown(e);

    void IHoverEnterReceiver.OnHoverEnter(PointerEvent e) => OnPointerEnter(e);

    void IHoverExitReceiver.OnHoverExit(PointerEvent e) => OnPointerExit(e);

    void IReleaseReceiver.OnRelease(PointerEvent e) => OnPointerUp(e);

    private void forward(VoidDelegate1? callback, PointerEvent eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == MouseButton.Left)
        {
            callback?.Invoke(SceneObject, eventData);
        }
    }
}
