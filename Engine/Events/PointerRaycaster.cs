using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// Finds what lies under a pointer. Every enabled raycaster of the runtime takes part in each cast, and
/// the event system orders the hits of all of them front to back; disabling one takes its objects out of
/// pointer events. Subclasses that override <see cref="OnEnabled"/> or <see cref="OnDisabled"/> call the base.
/// </summary>
public abstract class PointerRaycaster : Component
{
    private EngineRuntime? m_runtime;

    /// <summary>The camera it casts through; none for one that reads screen positions directly.</summary>
    public abstract Camera? EventCamera { get; }

    /// <summary>Appends what lies under <paramref name="data"/> to <paramref name="results"/>, each with its index in that list.</summary>
    public abstract void Raycast(PointerEvent data, List<PointerHit> results);

    protected EngineRuntime Runtime => m_runtime ?? SceneObject.Scene?.Runtime ?? EngineRuntime.Current;

    protected override void OnEnabled()
    {
        m_runtime = SceneObject.Scene!.Runtime;
        m_runtime.Raycasters.Add(this);
    }

    protected override void OnDisabled() => m_runtime?.Raycasters.Remove(this);
}
