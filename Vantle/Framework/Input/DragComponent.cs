using Engine.Scenes;

namespace Vantle;

/// <summary>Starts drags from the <see cref="IDrag"/> source on the same object.</summary>
public class DragComponent : Component
{
    protected IDrag? m_IDrag;

    /// <summary>Asks the source for a new drag and makes it the drag in progress.</summary>
    public virtual void startDrag()
    {
        if (m_IDrag is not null)
        {
            DragManager.SP.StartDrag(m_IDrag.StartDrag());
        }
    }

    protected override void OnStarted() => m_IDrag = GetComponent<IDrag>();
}
