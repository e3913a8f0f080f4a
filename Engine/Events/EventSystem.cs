using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// Runs the pointer input module on its object in the frame's input phase, right after the input is
/// published and before components start or run their frames; holds the selection and the drag threshold,
/// and merges the hits of all raycasters. One event system is in charge per runtime: the one enabled last.
/// It brings a <see cref="CanvasRaycaster"/> onto its object, so every canvas takes pointer events.
/// </summary>
public sealed class EventSystem : Component
{
    private readonly InputEvent m_selectEvent = new();
    private EngineRuntime? m_runtime;
    private PointerInputModule? m_activeModule;

    /// <summary>How far, in screen pixels, a pressed pointer travels before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Whether the module sends move, submit and cancel to the selected object.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>What is selected when the module activates with nothing selected.</summary>
    public SceneObject? FirstSelected { get; set; }

    public SceneObject? Selected { get; private set; }

    /// <summary>The module that processed the last frame.</summary>
    public PointerInputModule? ActiveModule => m_activeModule;

    /// <summary>Selects <paramref name="selected"/> (none clears the selection) and tells its select receivers.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (ReferenceEquals(Selected, selected))
        {
            return;
        }

        Selected = selected;
        m_selectEvent.Reset();
        EventRouter.Send(selected, EventKind.Select, m_selectEvent);
    }

    /// <summary>Replaces <paramref name="results"/> with the hits of every enabled raycaster under <paramref name="data"/>, front first.</summary>
    public void RaycastAll(PointerEvent data, List<PointerHit> results)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        List<PointerRaycaster> raycasters = Runtime.Raycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            if (raycasters[i].IsActiveAndEnabled)
            {
                raycasters[i].Raycast(data, results);
            }
        }

        PointerHit.SortFrontToBack(results);
    }

    internal EngineRuntime Runtime => m_runtime ?? SceneObject.Scene?.Runtime ?? EngineRuntime.Current;

    /// <summary>The input phase: the module on this object updates, activates when it has reason to, then processes.</summary>
    internal void RunInputPhase()
    {
        PointerInputModule? module = SceneObject.GetComponent<PointerInputModule>();
        if (module is { IsActiveAndEnabled: false })
        {
            module = null;
        }

        if (!ReferenceEquals(module, m_activeModule) && m_activeModule is not null)
        {
            m_activeModule.DeactivateModule();
            m_activeModule = null;
        }

        if (module is null)
        {
            return;
        }

        module.UpdateModule();
        if (m_activeModule is null)
        {
            if (!module.IsModuleSupported() || !module.ShouldActivateModule())
            {
                return;
            }

            module.ActivateModule();
            m_activeModule = module;
        }

        module.Process();
    }

    protected override void OnCreated()
    {
        if (GetComponent<CanvasRaycaster>() is null)
        {
            SceneObject.AddComponent<CanvasRaycaster>();
        }
    }

    protected override void OnEnabled()
    {
        m_runtime = SceneObject.Scene!.Runtime;
        m_runtime.EventSystem = this;
    }

    protected override void OnDisabled()
    {
        m_activeModule?.DeactivateModule();
        m_activeModule = null;
        if (m_runtime is { } runtime && ReferenceEquals(runtime.EventSystem, this))
        {
            runtime.EventSystem = null;
        }
    }
}
