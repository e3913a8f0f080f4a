using Engine.Scenes;

namespace Vantle;

/// <summary>A drop target. Only the object the pointer is lifted over is asked, never its ancestors.</summary>
public abstract class DropComponent : Component
{
    /// <summary>Whether the target takes this drag's payload; every payload by default.</summary>
    public virtual bool DropJudge(DragDataInfo dragDataInfo) => true;

    /// <summary>Acts on a payload it accepted.</summary>
    public virtual void OnDrop(DragDataInfo dragDataInfo)
    {
    }
}
