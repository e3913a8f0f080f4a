using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Vantle;

/// <summary>The object that follows the pointer during a drag. Every step does nothing here; entries override what they need.</summary>
public abstract class DragEntryComponent : Component
{
    /// <summary>Told the source's data when the drag starts.</summary>
    public virtual void BeginDrag(object? data)
    {
    }

    /// <summary>Follows the pointer at <paramref name="mousePosition"/> (screen pixels) each frame it is held.</summary>
    public virtual void MovePosition(Camera? camera, Vector3 mousePosition)
    {
    }

    /// <summary>Told at the end of the drag whether a target took the drop; reports it to the source and removes the entry.</summary>
    public virtual void OnDrop(bool isDrop, DragDataInfo dragDataInfo)
    {
    }

    /// <summary>Removes the entry at once, with nothing reported.</summary>
    public virtual void ForceDestroy()
    {
    }
}
